/*
 * Shows one of two legal texts in a shared window. Show fills the window at once from the cache,
 * the built-in default or a loading line, and may start Update to download a newer text. Update
 * checks the download, puts it on screen if that text is still the active one, and writes it to
 * the cache for later runs. Advert banners are hidden while the window is open.
 */
using System.Text;
using System.Text.Unicode;
using Valdrake.Services.Client;

namespace Valdrake.Game.Online.Prompts;

/// <summary>The reader of the privacy policy and the terms of use. Each is fetched afresh once in a run.</summary>
public sealed class PolicyManager : Singleton<PolicyManager>
{
    /// <summary>
    /// Counted in bytes, not characters, for the cache and the download alike.
    /// </summary>
    private const int LongestText = 100_000;

    private readonly HashSet<Type> requestedThisSession = [];

    public enum Type
    {
        Policy,
        Terms,
    }

    public required ServiceConnection Connection { get; init; }
    public required Source Policy { get; init; }
    public required Source Terms { get; init; }
    public required Widget policyWindow { get; init; }
    public required Label policyTitleLabel { get; init; }
    public required Label policyContentLabel { get; init; }
    public required ScrollView policyScroll { get; init; }

    /// <summary>
    /// Before the first Show this is Policy, the enum's zero value, so OpenActiveType would open
    /// the policy's page.
    /// </summary>
    public Type activeType { get; private set; }

    public void Show(Type type)
    {
        activeType = type;
        var (title, loading) = type == Type.Policy
            ? ("Privacy Policy", "Loading privacy policy..")
            : ("Terms of Use", "Loading terms of use..");
        policyTitleLabel.Text = title;
        // The first source that isn't null wins. An unusable cache file gives null and so falls
        // through to the default text.
        policyContentLabel.Text = ReadCache(type) ?? SourceOf(type).DefaultText ?? loading;
        policyScroll.Offset = 0f;

        if (requestedThisSession.Add(type) && Connection.IsReachable)
            StartTask(Update(type));

        AdMob_Manager.Instance.HideBannerAd(isOverlay: true);
        policyWindow.Shown = true;
    }

    public void Hide()
    {
        policyWindow.Shown = false;
        AdMob_Manager.Instance.ShowBannerAd(forceShow: false);
    }

    public void OpenActiveType() => ShareManager.Instance.OpenLink(SourceOf(activeType).ClickUrl);

    private static string StorePath(Type type) =>
        Path.Combine(Scene.Current.Host.DataFolder, type == Type.Policy ? "policy.txt" : "terms.txt");

    /// <summary>
    /// Null stands for unusable: empty, too long or not valid UTF-8. Exactly 100,000 bytes pass and
    /// 100,001 don't. Checking validity first matters because GetString would quietly put
    /// replacement characters in place of bad bytes.
    /// </summary>
    private static string? AsText(byte[] bytes) =>
        bytes.Length is > 0 and <= LongestText && Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Failures to read end as null and not as an exception, so a damaged or locked file can't keep
    /// the window from opening.
    /// </summary>
    private static string? ReadCache(Type type)
    {
        try
        {
            return DataFile.Read(StorePath(type), LongestText) is { } bytes ? AsText(bytes) : null;
        }
        catch (UnusableFileException failure)
        {
            Log.Warning(failure.Message + " It is passed over.");
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void WriteCache(Type type, byte[] bytes)
    {
        try
        {
            DataFile.Write(StorePath(type), bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The text is already on screen by now, so a failed write costs only the cached copy.
            FirebaseAnalyticsManager.LogError("Policy manager failed to make file - " + failure.Message);
        }
    }

    private Source SourceOf(Type type) => type == Type.Policy ? Policy : Terms;

    private IEnumerable<Wait> Update(Type type)
    {
        var address = SourceOf(type).LoadUrl;
        var download = Connection.Download(address);
        while (!download.IsCompleted)
            yield return Wait.Frame;

        // Success is tested before Result is read, as Result would throw for a failed download. On
        // failure the window and the cache keep what they had.
        if (!download.IsCompletedSuccessfully || AsText(download.Result) is not { } text)
        {
            Log.Error("Failed to get text update from " + address);
            yield break;
        }

        // The player may have opened the other text during the download. If the policy arrives
        // while the terms are showing, it is cached without replacing them.
        if (activeType == type)
            policyContentLabel.Text = text;

        // Stores the bytes as downloaded. They have passed AsText, so ReadCache will accept them
        // in a later run.
        WriteCache(type, download.Result);
    }

    /// <summary>Where a text is downloaded, the page that shows it in a browser, and what to show until then.</summary>
    public sealed record Source(string LoadUrl, string ClickUrl, string? DefaultText);
}
