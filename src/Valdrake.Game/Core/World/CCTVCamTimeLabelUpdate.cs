/*
 * Reads the real clock once on enabling, then carries the time forward itself by real seconds, so
 * the label runs on even if game time is slowed.
 */
using System.Globalization;

namespace Valdrake.Game.Core;

/// <summary>The date, the running time and the caption of the security camera that the menu looks through.</summary>
public sealed class CCTVCamTimeLabelUpdate : Component
{
    private const string Caption = "\n[FFFF00]CCTV CAM 04[-]";

    private string date = "";
    private TimeOnly time;

    public required Label SelfLabel { get; init; }

    protected override void OnEnable()
    {
        var now = Time.LocalNow;
        date = now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        // Built from whole seconds, so the hundredths start at 00.
        time = new TimeOnly(now.Hour, now.Minute, now.Second);
        Show();
    }

    protected override void OnFrame()
    {
        time = time.Add(TimeSpan.FromSeconds(Time.RealDelta));
        // The time advances on each frame, but the text is rebuilt only on every second one.
        if (Time.FrameCount % 2 == 0)
            Show();
    }

    private void Show() =>
        SelfLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{date} {time:HH:mm:ss:ff}{Caption}");
}
