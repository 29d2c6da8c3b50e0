using System.Reflection;
using Jitter2;

namespace Vortex.Engine.Tests;

/// <summary>The raw reads of Jitter2's data were checked against one version of the package; another must be checked again.</summary>
public class JitterVersionTests
{
    [Fact]
    public void The_loaded_Jitter2_is_the_version_its_raw_reads_were_written_for()
    {
        // The assembly version stays at the major release; the package's own version is the informational one.
        var informational = typeof(World).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        var loaded = Version.Parse(informational.Split('+')[0]);
        var written = JitterInternals.WrittenFor;
        Assert.True(loaded == written,
            $"Jitter2 {loaded} is loaded, but src/Vortex.Engine/Physics/FastPath/JitterInternals.cs was written for "
            + $"{written}: check every read in that file against the new version's source, then set its WrittenFor to {loaded}.");
    }
}
