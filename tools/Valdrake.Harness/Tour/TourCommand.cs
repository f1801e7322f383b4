/*
 * Builds the verb that photographs the game topic by topic. The parsed options become the settings
 * of one hidden window, and a single photographer on that window serves each topic in turn. Topics
 * are found by reflection, so a new class that implements ITourTopic joins the tour without being
 * registered here. The exit code is 1 if a topic fails or the filter matches none.
 */
using System.CommandLine;
using Valdrake.Desktop;
using Valdrake.Desktop.Startup;

namespace Valdrake.Harness.Tour;

/// <summary>The "tour" verb: a picture of every screen and sight.</summary>
public static class TourCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go" };
        Option<string> only = new("--only") { Description = "Visit only the topics whose name contains this" };
        Option<string> size = new("--size") { Description = "The pictures' size [default: 1280x720]" };
        Option<int> tier = new("--tier") { Description = "The graphics tier", DefaultValueFactory = _ => 1 };
        Option<Edition> edition = new("--edition") { Description = "Premium shows the sights without a banner" };

        Command command = new("tour", "Saves a PNG of every screen and sight.") { folder, only, size, tier, edition };
        command.SetAction(parsed =>
        {
            GameSettings settings = new() { Tier = parsed.GetValue(tier), Edition = parsed.GetValue(edition) };
            settings = settings with { Size = parsed.GetValue(size) ?? settings.Size };
            return Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? "", settings);
        });
        return command;
    }

    private static int Run(DirectoryInfo folder, string only, GameSettings settings)
    {
        // IsClass leaves out the interface itself, and an empty filter matches each name, so
        // without --only the whole set runs.
        var topics = typeof(TourCommand).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITourTopic)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name)
            .ToList();
        if (topics.Count == 0 && only != "")
        {
            Console.Error.WriteLine($"No topic's name contains \"{only}\".");
            return 1;
        }

        folder.Create();
        using GameWindow window = new(WindowOptions.From(settings) with { Hidden = true });
        Photographer photographer = new(window, folder.FullName, settings);
        // Count goes on after a failure, where All would stop at the first: with one failure among
        // ten topics, ten are visited and the result is 1.
        return topics.Count(topic => !TryVisit(topic, photographer)) == 0 ? 0 : 1;
    }

    private static bool TryVisit(Type topic, Photographer photographer)
    {
        try
        {
            ((ITourTopic)Activator.CreateInstance(topic)!).Visit(photographer);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{topic.Name} failed: {exception}");
            // The failed topic may have left its scene current, which the next topic would
            // otherwise meet.
            Scene.Current?.Dispose();
            return false;
        }
    }
}
