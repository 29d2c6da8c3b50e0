using Vortex.Engine;
using Vortex.Game;

namespace Vortex;

/// <summary>The "profile" verbs: the profile as JSON out and in, and a write loop for crash tests.</summary>
static class ProfileCommand
{
    public static int Run(IReadOnlyList<string> verbs, string profilePath)
    {
        switch (verbs.Count > 1 ? verbs[1] : null)
        {
            case "export" when verbs.Count == 2:
                return Export(profilePath);
            case "import" when verbs.Count == 3:
                return Import(verbs[2], profilePath);
            case "stress-write" when verbs.Count == 2:
                StressWrite(profilePath);
                return 0;
            default:
                Console.Error.WriteLine("vortex: profile wants 'export' or 'import FILE'. Try --help.");
                return 2;
        }
    }

    // Reads without taking the profile, so a running game keeps it, and never creates one at a mistyped path.
    static int Export(string profilePath)
    {
        IReadOnlyDictionary<string, PreferenceValue> values;
        try { values = SqlitePreferenceStore.ReadOnly(profilePath); }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"vortex: {e.Message}.");
            return 1;
        }
        Console.Out.Write(ProfileJson.Export(values));
        return 0;
    }

    static int Import(string file, string profilePath)
    {
        byte[] json;
        try { json = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"vortex: cannot read {file}: {e.Message}");
            return 1;
        }
        Dictionary<string, PreferenceValue> values;
        try { values = ProfileJson.Parse(json, ProfileSchema.Shipped().Refuse); }
        catch (ProfileFormatException e)
        {
            Console.Error.WriteLine($"vortex: {file} line {e.Line}: {e.Reason}. Nothing was imported.");
            return 1;
        }
        try
        {
            using var store = SqlitePreferenceStore.Open(profilePath);
            store.SetAll(values);
            if (store.SaveFailure is { } failure)
            {
                Console.Error.WriteLine($"vortex: {failure}. Nothing was imported.");
                return 1;
            }
            Console.Out.WriteLine($"Imported {values.Count} {(values.Count == 1 ? "key" : "keys")} into {store.Path}.");
            return 0;
        }
        catch (Exception e) when (e is ProfileInUseException or ProfileRefusedException)
        {
            Console.Error.WriteLine($"vortex: {e.Message}. Nothing was imported.");
            return 1;
        }
    }

    // Hidden: prints each key only after its write returned, so a test can kill the process at any moment and
    // demand every printed key from the profile. The kinds take turns so each kind's write is covered.
    static void StressWrite(string profilePath)
    {
        using var store = SqlitePreferenceStore.Open(profilePath);
        for (int i = 0; i < 1_000_000; i++)
        {
            string key = "Stress" + i;
            switch (i % 3)
            {
                case 0: store.SetInt(key, i); break;
                case 1: store.SetFloat(key, i); break;
                default: store.SetString(key, i.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            }
            Console.Out.WriteLine(key);
        }
    }
}
