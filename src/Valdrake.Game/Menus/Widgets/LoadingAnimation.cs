/*
 * Steps through Sprites with a single task, which Play starts and which ends by itself once Stop
 * has cleared isPlaying. Enabling begins at the first image, and disabling cuts the task off and
 * returns to it.
 */
namespace Valdrake.Game.Menus;

/// <summary>A spinner: shows its images one after another, round and round.</summary>
public class LoadingAnimation : Component
{
    private int index;
    private bool isPlaying;
    /// <summary>
    /// Not null exactly while Step is under way, which keeps Play from starting a second one. Play
    /// soon after Stop just lets the running task carry on.
    /// </summary>
    private SceneTask? stepping;

    public required IReadOnlyList<Widget> Sprites { get; init; }

    /// <summary>Game seconds a step.</summary>
    public required float DeltaTime { get; init; }

    public void Play()
    {
        isPlaying = true;
        stepping ??= StartTask(Step());
    }

    /// <summary>Ends after the next step.</summary>
    public void Stop() => isPlaying = false;

    protected override void OnEnable()
    {
        Show(0);
        Play();
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        // A task that is cut off doesn't reach its own last line, so without this the next Play
        // would start nothing.
        stepping = null;
        Show(0);
    }

    private IEnumerable<Wait> Step()
    {
        while (isPlaying)
        {
            yield return Wait.Seconds(DeltaTime);
            // With three images the index runs 0, 1, 2, 0.
            Show(index + 1 < Sprites.Count ? index + 1 : 0);
        }

        stepping = null;
    }

    private void Show(int shown)
    {
        index = shown;
        for (var i = 0; i < Sprites.Count; i++)
            Sprites[i].Shown = i == shown;
    }
}
