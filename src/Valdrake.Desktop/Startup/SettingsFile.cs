using System.Text.Json;
using System.Text.Json.Serialization;
using Valdrake.Game.Core;

namespace Valdrake.Desktop.Startup;

/// <summary>Reads the optional settings.json of a data folder.</summary>
public static class SettingsFile
{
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
            return File.Exists(path)
                ? JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Format) ?? new GameSettings()
                : new GameSettings();
        }
        catch (JsonException error)
        {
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
