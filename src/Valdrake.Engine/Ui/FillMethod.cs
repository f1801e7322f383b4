namespace Valdrake.Engine.Ui;

/// <summary>From where an image that is only partly filled grows.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,
    Clockwise,
}
