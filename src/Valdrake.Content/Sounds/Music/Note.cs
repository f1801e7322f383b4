namespace Valdrake.Content.Sounds.Music;

/// <summary>A key held for some steps. A step is a sixteenth of a bar.</summary>
internal readonly record struct Note(int Step, int Steps, int Key);
