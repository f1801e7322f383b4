namespace Valdrake.Game.Core;

/// <summary>Tips that a player is given once, ever.</summary>
public static class Hints
{
    /// <param name="hasHad">The field of the progress record that remembers this tip.</param>
    public static void ShowOnce(ref bool hasHad, string message, float seconds)
    {
        if (hasHad)
            return;

        hasHad = true;
        IngameMessageManager.Instance.ShowMessage(message, seconds, 0.5f, true, true);
        SaveDataManager.SaveProgress();
    }
}
