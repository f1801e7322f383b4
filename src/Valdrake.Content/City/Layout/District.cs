namespace Valdrake.Content.City.Layout;

/// <summary>The three parts of the city from west to east. Each one's number is that of its traffic map.</summary>
public enum District
{
    OldTown,
    Downtown,
    Harbour,
}
