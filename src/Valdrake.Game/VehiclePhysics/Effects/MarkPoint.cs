namespace Kestrom;

/// <summary>One cross-section of a tyre's trail, with its left and right edges.</summary>
internal record struct MarkPoint(
    Vector3 pos, Vector3 normal, Vector3 posl, Vector3 posr, float intensity, int lastIndex);
