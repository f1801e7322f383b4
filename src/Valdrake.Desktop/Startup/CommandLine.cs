/*
 * Turns the program's arguments into a data folder, overrides for the saved settings, or a request
 * for help or the version. The constructor parses once and throws a StartupException on the first
 * error, so the other members only ever read a valid result. When OnlyAsks is true, Answer prints
 * what was asked for.
 */
using System.CommandLine;
using Valdrake.Game.Core;

namespace Valdrake.Desktop.Startup;

/// <summary>The program's options. Each one that is given holds over the same member of settings.json.</summary>
public sealed class CommandLine
{
    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "The folder for saves, caches and settings.json [default: your application-data folder]",
        HelpName = "DIR",
    };

    private readonly Option<string> size = new("--size")
    {
        Description = "The window's size [default: 1280x720]",
        HelpName = "WxH",
    };

    private readonly Option<string> tier = new("--tier")
    {
        Description = "The graphics tier [default: chosen to suit the machine]",
        HelpName = "0|1|2",
    };

    private readonly Option<string> edition = new("--edition")
    {
        Description = "Premium and TV have no banners, interstitials or fuel [default: standard]",
        HelpName = "standard|premium|tv",
    };

    private readonly Option<bool> touch = new("--touch")
    {
        Description = "Show the touch controls; the mouse acts as a finger",
    };

    private readonly Option<string> services = new("--services")
    {
        Description = "A shared server for invitations and settings [default: none, nothing leaves this machine]",
        HelpName = "URL",
    };

    private readonly Option<string> openLink = new("--open-link")
    {
        Description = "An invitation link that you were sent; it counts at your first launch",
        HelpName = "URL",
    };

    private readonly ParseResult parsed;

    public CommandLine(string[] args)
    {
        // Any other value becomes a parse error, so the int.Parse in ApplyTo only meets these
        // digits.
        tier.AcceptOnlyFromAmong("0", "1", "2");
        edition.AcceptOnlyFromAmong("standard", "premium", "tv");
        RootCommand root = new("Valdrake: patrol a port city, answer the radio, make the arrest.")
        {
            dataDir, size, tier, edition, touch, services, openLink,
        };
        // The empty action marks an ordinary start: help and version bring actions of their own,
        // and OnlyAsks tells them apart by comparing with this one.
        root.SetAction(_ => { });
        parsed = root.Parse(args);
        OnlyAsks = parsed.Errors.Count == 0 && parsed.Action != root.Action;

        if (parsed.Errors.Count > 0)
        {
            // Keeps the first sentence of the first line, without its full stop, so that the hint
            // can follow: "X is wrong. Try Y." becomes "X is wrong; run with --help to see the
            // options."
            string error = parsed.Errors[0].Message.Split('\n')[0].Split(". ")[0].TrimEnd('.', '\r');
            throw new StartupException($"{error}; run with --help to see the options.");
        }
    }

    /// <summary>The command line asks for the help or the version, not for a game.</summary>
    public bool OnlyAsks { get; }

    /// <summary>
    /// This stays out of ApplyTo because settings.json lies in this folder, which must be known
    /// first. DoNotVerify gives the path even where the folder doesn't exist yet.
    /// </summary>
    public string DataFolder => parsed.GetValue(dataDir) ?? Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Valdrake");

    public int Answer() => parsed.Invoke();

    /// <summary>
    /// Returns a changed copy; an option that wasn't given reads as null and leaves the setting
    /// alone. Touch is a bool and would read as false, so its parse result is asked whether it was
    /// really typed: "--touch false" overrides a saved true, while leaving it out doesn't.
    /// </summary>
    public GameSettings ApplyTo(GameSettings settings) => settings with
    {
        Size = parsed.GetValue(size) ?? settings.Size,
        Tier = parsed.GetValue(tier) is { } digit ? int.Parse(digit) : settings.Tier,
        Edition = parsed.GetValue(edition) is { } name ? Enum.Parse<Edition>(name, true) : settings.Edition,
        Services = parsed.GetValue(services) ?? settings.Services,
        OpenLink = parsed.GetValue(openLink) ?? settings.OpenLink,
        Touch = parsed.GetResult(touch) is { Implicit: false } ? parsed.GetValue(touch) : settings.Touch,
    };
}
