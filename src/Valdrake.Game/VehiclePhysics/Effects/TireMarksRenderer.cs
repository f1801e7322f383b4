namespace Kestrom;

/// <summary>
/// Draws all the tyre marks on one surface as a ring of quads in one mesh, in which the newest replace the oldest.
/// </summary>
public sealed class TireMarksRenderer : Component
{
    public const int NoMark = -1;

    private const int FewestMarks = 10;
    private const int Corners = 4;

    private readonly CommonTools.BiasLerpContext m_biasCtx = new();
    private MarkPoint[] m_markPoints = [];
    private int m_markCount;

    // The intensity at the start and the end of each segment, before it fades.
    private Vector2[] m_values = [];
    private int m_segmentCount;
    private bool m_segmentsUpdated;
    private Mesh m_mesh = null!;

    public enum Mode
    {
        PressureAndSkid,
        PressureOnly,
    }

    public Mode mode { get; init; }

    /// <summary>From -1 to 1: how much a light load is made to mark like a heavy one.</summary>
    public float pressureBoost { get; init; }

    public int maxMarks { get; init => field = Math.Max(value, FewestMarks); } = 1024;

    public float minDistance { get; init; } = 0.1f;

    public float groundOffset { get; init; } = 0.02f;

    public float textureOffsetY { get; init; } = 0.05f;

    /// <summary>The oldest share of the ring, over which marks fade away.</summary>
    public float fadeOutRange { get; init; } = 0.5f;

    /// <summary>Gives the marks their pattern. They are black, and the mesh says how strong.</summary>
    public required Material material { get; init; }

    /// <summary>
    /// Continues the trail that ends at the last index, and returns the index to pass when next called.
    /// </summary>
    public int AddMark(
        Vector3 position, Vector3 normal, float pressureRatio, float skidRatio, float width, int lastIndex)
    {
        var intensity = CommonTools.BiasedLerp(pressureRatio, pressureBoost * 0.5f + 0.5f, m_biasCtx);
        intensity = Scalar.Clamp01(mode == Mode.PressureAndSkid ? intensity * skidRatio : intensity);
        if (!IsRunning || intensity == 0f)
            return NoMark;

        position += normal * groundOffset;
        var mark = new MarkPoint(position, normal, position, position, intensity, lastIndex);
        if (lastIndex >= 0 && lastIndex < m_markCount && lastIndex > m_markCount - m_markPoints.Length)
        {
            var last = m_markPoints[lastIndex % m_markPoints.Length];
            if (Vector3.Distance(position, last.pos) < minDistance)
                return lastIndex;

            var side = Vector3.Cross(position - last.pos, normal).Normalized * width * 0.5f;
            (mark.posl, mark.posr) = (position + side, position - side);
            if (last.posl == last.posr)
                (last.posl, last.posr) = (last.pos + side, last.pos - side);
            AddSegment(last, mark);
        }

        m_markPoints[m_markCount % m_markPoints.Length] = mark;
        return m_markCount++;
    }

    public void Clear()
    {
        if (!IsRunning)
            return;

        m_markCount = m_segmentCount = 0;
        Array.Clear(m_mesh.Vertices);
        m_segmentsUpdated = true;
    }

    protected override void OnEnable()
    {
        Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        (m_markPoints, m_values) = (new MarkPoint[2 * maxMarks], new Vector2[maxMarks]);
        m_markCount = m_segmentCount = 0;
        m_mesh = CreateMesh();

        var renderer = SceneObject.Find<MeshRenderer>() ?? SceneObject.Add(new MeshRenderer { Mesh = m_mesh });
        (renderer.Mesh, renderer.Material, renderer.CastShadows) = (m_mesh, material, false);
    }

    protected override void OnLateFrame()
    {
        if (!m_segmentsUpdated)
            return;

        m_segmentsUpdated = false;
        var fading = (int)(fadeOutRange * maxMarks);
        for (var i = Math.Max(0, maxMarks - m_segmentCount); i < fading; i++)
        {
            var slot = (m_segmentCount - maxMarks + i) % maxMarks;
            var faded = m_values[slot] * i / fading;
            SetAlphas(slot, faded.X, 1f / fading + faded.Y);
        }

        m_mesh.Changed();
    }

    private Mesh CreateMesh()
    {
        var slots = Enumerable.Range(0, maxMarks).ToList();
        var (top, bottom) = (textureOffsetY, 1f - textureOffsetY);
        Vector2[] uvs = [new(0f, top), new(1f, top), new(0f, bottom), new(1f, bottom)];
        int[] triangles = [0, 2, 1, 2, 3, 1];
        return new Mesh
        {
            Vertices = new Vector3[maxMarks * Corners],
            Normals = new PackedNormal[maxMarks * Corners],
            Colors = new PackedColor[maxMarks * Corners],
            Uvs = [.. slots.SelectMany(_ => uvs)],
            Indices = [.. slots.SelectMany(slot => triangles.Select(corner => slot * Corners + corner))],
        };
    }

    private void AddSegment(in MarkPoint from, in MarkPoint to)
    {
        // Quads not yet used lie on one point, which keeps the mesh's bounds small.
        if (m_segmentCount == 0)
            Array.Fill(m_mesh.Vertices, from.posl);

        var slot = m_segmentCount++ % maxMarks;
        var corners = m_mesh.Vertices.AsSpan(slot * Corners);
        (corners[0], corners[1], corners[2], corners[3]) = (from.posl, from.posr, to.posl, to.posr);
        m_mesh.Normals.AsSpan(slot * Corners, 2).Fill(PackedNormal.From(from.normal));
        m_mesh.Normals.AsSpan(slot * Corners + 2, 2).Fill(PackedNormal.From(to.normal));
        m_values[slot] = new Vector2(from.intensity, to.intensity);
        SetAlphas(slot, from.intensity, to.intensity);
        m_segmentsUpdated = true;
    }

    private void SetAlphas(int slot, float start, float end)
    {
        m_mesh.Colors.AsSpan(slot * Corners, 2).Fill(PackedColor.From(Color.Black.WithAlpha(start)));
        m_mesh.Colors.AsSpan(slot * Corners + 2, 2).Fill(PackedColor.From(Color.Black.WithAlpha(end)));
    }
}
