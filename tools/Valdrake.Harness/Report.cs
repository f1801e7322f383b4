using System.Text.Json;

namespace Valdrake.Harness;

/// <summary>A verb's last line: its figures as JSON, for scripts to read.</summary>
public static class Report
{
    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures));
}
