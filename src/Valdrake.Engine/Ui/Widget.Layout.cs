namespace Valdrake.Engine.Ui;

public partial class Widget
{
    private const float Unknown = float.PositiveInfinity;

    private readonly List<Widget> shownChildren = [];
    private Matrix3x2 toScreen = Matrix3x2.Identity;

    /// <summary>In a row or a column, children that are switched off or empty leave no gap.</summary>
    public Flow Flow { get; set; }

    public float Gap { get; set; }

    /// <summary>Room kept free to either side of, and above and below, a row or a column.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children of a row or a column gather when there is room to spare.</summary>
    public Vector2 Gravity { get; set; } = Anchor.Centre;

    /// <summary>In a row or a column: shares the spare room with the siblings that also grow.</summary>
    public bool Grows { get; set; }

    /// <summary>Stays out of its parent's row or column, and is placed by its anchors.</summary>
    public bool Floats { get; set; }

    private int FlowAxis => Flow == Flow.Row ? 0 : 1;

    /// <summary>The size that the content asks for. A side of the room is infinite while it isn't known.</summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        if (Flow == Flow.None)
            return Vector2.Zero;

        var (along, across) = (FlowAxis, 1 - FlowAxis);
        var childRoom = room - (2f * Padding);
        childRoom[along] = Unknown;

        var total = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (ShownChild(i) is not { Floats: false } child)
                continue;

            var size = child.Measure(childRoom);
            total[along] += size[along] + (child.TakesRoom(size[along]) && count++ > 0 ? Gap : 0f);
            total[across] = MathF.Max(total[across], size[across]);
        }

        return total + (2f * Padding);
    }

    internal void Arrange(Vector2 corner, Vector2 size, in Matrix3x2 parentToScreen)
    {
        Size = size;
        var pivot = Pivot * size;
        toScreen = Matrix3x2.CreateScale(DrawnScale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
            * Matrix3x2.CreateTranslation(corner + AnchoredPosition)
            * parentToScreen;

        if (Flow != Flow.None)
            ArrangeFlow();

        shownChildren.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;

            if (Flow == Flow.None || child.Floats)
                ArrangeByAnchors(child);

            var place = shownChildren.Count;
            while (place > 0 && shownChildren[place - 1].DrawOrder > child.DrawOrder)
                place--;
            shownChildren.Insert(place, child);
        }
    }

    private void ArrangeByAnchors(Widget child)
    {
        var size = child.Measure(Size);
        var anchor = (child.AnchorMin + ((child.AnchorMax - child.AnchorMin) * child.Pivot)) * Size;
        child.Arrange(anchor - (child.Pivot * size), size, toScreen);
    }

    private void ArrangeFlow()
    {
        var (along, across) = (FlowAxis, 1 - FlowAxis);
        var inner = Size - (2f * Padding);
        var childRoom = inner;
        childRoom[along] = Unknown;

        var growers = 0;
        for (var i = 0; i < SceneObject.Children.Count; i++)
            growers += ShownChild(i) is { Floats: false, Grows: true } ? 1 : 0;

        var spare = Size[along] - MeasureContent(Size)[along];
        var gravity = Flow == Flow.Row ? Gravity.X : 1f - Gravity.Y;
        var travelled = Padding[along] + (growers > 0 ? 0f : spare * gravity);
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (ShownChild(i) is not { Floats: false } child)
                continue;

            var size = child.Measure(childRoom);
            if (child.Grows)
                size[along] += spare / growers;

            var corner = Vector2.Zero;
            corner[along] = Flow == Flow.Row ? travelled : Size.Y - travelled - size.Y;
            corner[across] = Padding[across] + ((inner[across] - size[across]) * Gravity[across]);
            child.Arrange(corner, size, toScreen);
            travelled += child.TakesRoom(size[along]) ? size[along] + Gap : 0f;
        }
    }

    private Vector2 Measure(Vector2 room)
    {
        var size = new Vector2(Side(0, room), Side(1, room));
        if (float.IsFinite(size.X) && float.IsFinite(size.Y))
            return size;

        var content = MeasureContent(size);
        return new Vector2(float.IsFinite(size.X) ? size.X : content.X, float.IsFinite(size.Y) ? size.Y : content.Y);
    }

    private float Side(int axis, Vector2 room)
    {
        var stretch = AnchorMax[axis] - AnchorMin[axis];
        if (stretch > 0f)
            return (stretch * room[axis]) + SizeDelta[axis];

        return SizeDelta[axis] > 0f ? SizeDelta[axis] : Unknown;
    }

    private bool TakesRoom(float length) => length > 0f || Grows;

    private Widget? ShownChild(int index) =>
        SceneObject.Children[index] is { ActiveSelf: true } child ? child.Find<Widget>() : null;
}
