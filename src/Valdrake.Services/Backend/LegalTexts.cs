namespace Valdrake.Services.Backend;

/// <summary>The privacy policy and the terms of use. Whoever changes what is stored changes these too.</summary>
public static class LegalTexts
{
    public static string Policy => Read("policy.txt");

    public static string Terms => Read("terms.txt");

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(LegalTexts).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
