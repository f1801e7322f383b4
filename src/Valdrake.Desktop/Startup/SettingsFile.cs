/*
 * Turns a data folder's settings.json into a GameSettings, or stops the start with a sentence for
 * the player. With nothing to read, or a bare JSON null, the defaults apply. An unusable file also
 * gives the defaults, but leaves a warning in the log. Malformed JSON and failed access end in a
 * StartupException instead.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Valdrake.Game.Core;

namespace Valdrake.Desktop.Startup;

/// <summary>Reads the optional settings.json of a data folder.</summary>
public static class SettingsFile
{
    /// <summary>Many times the size of a file that sets every member.</summary>
    public const int MostBytes = 64 << 10;

    /// <summary>
    /// Lenient about letter case, comments and trailing commas, but an unknown member, a number for
    /// an enum or a null where none is allowed throws the JsonException that Read reports.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static GameSettings Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "settings.json");
        try
        {
            return DataFile.Read(path, MostBytes) is { } json
                ? JsonSerializer.Deserialize<GameSettings>(json, Format) ?? new GameSettings()
                : new GameSettings();
        }
        catch (UnusableFileException error)
        {
            Log.Warning($"{error.Message} It is passed over, and the game starts with its usual settings.");
            return new GameSettings();
        }
        catch (JsonException error)
        {
            // A path of "$.tier" is shown as "tier", and the root alone names no member.
            // LineNumber counts from zero, hence the 1 added below.
            string member = error.Path is null or "$" ? "" : $" at \"{error.Path.TrimStart('$', '.')}\"";
            throw new StartupException(
                $"Line {error.LineNumber + 1} of {path} is wrong{member}; correct it or delete the file.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be read; correct its permissions or delete it.");
        }
    }
}
