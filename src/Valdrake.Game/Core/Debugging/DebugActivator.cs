using System.Security.Cryptography;
using System.Text;

namespace Valdrake.Game.Core.Debugging;

/// <summary>
/// A button that, tapped twenty times, asks for the developer password and then reveals the debug switch.
/// </summary>
public sealed class DebugActivator : Component
{
    public int TapsToPrompt { get; init; } = 20;

    /// <summary>The prompt is refused once more wrong passwords than this have been entered.</summary>
    public int PasswordAttemptsPerSession { get; init; } = 3;

    /// <summary>Without one, developer mode can't be unlocked.</summary>
    public required string? Password { private get; init; }

    public required Widget PasswordPrompt { get; init; }
    public required TextEntry Keyboard { get; init; }
    public required SceneObject DebugModeButton { get; init; }

    private int TotalTaps { get; set; }
    private int PasswordAttempts { get; set; }

    public void OnClick()
    {
        if (++TotalTaps < TapsToPrompt)
            return;

        TotalTaps = 0;
        FirebaseAnalyticsManager.LogEvent("developer_button", "prompt_triggered");
        if (PasswordAttempts > PasswordAttemptsPerSession)
        {
            MessagePopupManager.Instance.ShowMessage(
                    "Too many incorrect passwords!", "Bruteforce prevention activated! Restart the app to try again");
            return;
        }

        Keyboard.Placeholder = "Enter developer mode password..";
        Keyboard.IsMasked = true;
        Keyboard.Submitted = _ => Submit();
        Keyboard.Cancelled = () => StartTask(CancelOnceEscapeIsUp());
        PasswordPrompt.Shown = true;
    }

    public void Submit()
    {
        PasswordPrompt.Shown = false;
        if (!IsPassword(Keyboard.Value))
        {
            FirebaseAnalyticsManager.LogEvent("developer_button", "incorrect_password");
            PasswordAttempts++;
            return;
        }

        AdMob_Manager.Instance.HideBannerAd(isOverlay: false);
        MessagePopupManager.Instance.ShowMessage(
            "Developer mode activated!", "The debug mode checkbox is now available");
        DebugModeButton.SetActive(true);
    }

    public void Cancel() => PasswordPrompt.Shown = false;

    /// <summary>Were the key still down when typing ends, it would count as the back key too.</summary>
    private IEnumerable<Wait> CancelOnceEscapeIsUp()
    {
        while (Scene.Current.Input.IsHeld(Key.Escape))
            yield return Wait.Frame;
        Cancel();
    }

    private bool IsPassword(string text) => !string.IsNullOrEmpty(Password)
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(Password));
}
