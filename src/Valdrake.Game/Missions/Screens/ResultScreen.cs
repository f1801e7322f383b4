namespace Valdrake.Game.Missions.Screens;

/// <summary>A screen that says how a job ended.</summary>
public abstract class ResultScreen : Component
{
    public required Label Info { get; init; }

    public void SetInfo(string text)
    {
        // A tip would take the text's place when the screen opens.
        SceneObject.Find<RandomTipGenerator>()?.Enabled = false;
        Info.Text = text;
    }
}
