namespace Valdrake.Game.Core.Debugging;

/// <summary>The two drastic debug buttons.</summary>
public sealed class ForceException : Singleton<ForceException>
{
    private bool isWiping;

    /// <summary>Throws in the next frame, where the engine catches it, to try the crash log.</summary>
    public void ForceNonFatalException() =>
        After(Wait.Frame, () => throw new InvalidOperationException("test exception thrown"));

    public void ClearDataAndQuit()
    {
        isWiping = true;
        Scene.Current.Store.DeleteAll();
        Scene.Current.Host.Quit();
    }

    // The quit events save the records once more, which would bring the progress back.
    protected override void OnDestroy()
    {
        if (!isWiping)
            return;

        Scene.Current.Store.DeleteAll();
        Scene.Current.Store.Commit();
    }
}
