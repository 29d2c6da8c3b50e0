using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

/// <summary>
/// Effects are seeded from their object's name, so the hash must be one every process agrees on: the published
/// FNV-1a check values, which a per-process string hash does not give.
/// </summary>
public class StableHashTests
{
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    public void Names_hash_to_the_published_values(string text, uint expected) =>
        Assert.Equal(expected, StableHash.Of(text));
}
