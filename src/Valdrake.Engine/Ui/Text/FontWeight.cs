namespace Valdrake.Engine.Ui.Text;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,

    /// <summary>Bold, thickened further: for titles and large numbers.</summary>
    Black,
}
