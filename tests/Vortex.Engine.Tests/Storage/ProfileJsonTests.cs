/*
 * Pins down the JSON form of a preference profile: ProfileJson.Export turns a key-to-value map
 * into text, and ProfileJson.Parse turns UTF-8 bytes back into such a map. The first tests fix the
 * exact layout and prove the round trip without loss. The others feed Parse bad input and expect a
 * ProfileFormatException carrying a line number and a reason. Nothing touches the disk, so a
 * string is encoded to bytes before it is parsed.
 */
using System.Text;

namespace Vortex.Engine.Tests;

public sealed class ProfileJsonTests
{
    [Fact]
    public void Export_lists_keys_in_ordinal_order_one_a_line_with_their_kind()
    {
        // Keys go in out of order, so the sorted output can't come from insertion order. The last
        // value holds quotes, which must be escaped, and a non-ASCII letter, which must be written
        // as it is.
        var store = new MemoryPreferenceStore();
        store.SetFloat("Vol", 0.3f);
        store.SetInt("Credits", 500);
        store.SetString("RevidiKit0", "Locked");
        store.SetInt("Car12EngineLvl", 2);
        store.SetString("PlayerName", "Ann \"A\" Ø");

        // The blank line before the closing quotes stands for the single newline that ends the
        // export. ReplaceLineEndings keeps the expectation at "\n" even when the source is checked
        // out with other line endings.
        Assert.Equal("""
            {
              "Car12EngineLvl": {"int": 2},
              "Credits": {"int": 500},
              "PlayerName": {"string": "Ann \"A\" Ø"},
              "RevidiKit0": {"string": "Locked"},
              "Vol": {"float": 0.3}
            }

            """.ReplaceLineEndings("\n"), ProfileJson.Export(store.Values));
    }

    [Fact]
    public void An_empty_profile_exports_as_an_empty_object_and_reads_back_empty()
    {
        string json = ProfileJson.Export(new MemoryPreferenceStore().Values);
        Assert.Equal("{}\n", json);
        Assert.Empty(ProfileJson.Parse(Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void Every_value_survives_export_and_import_exactly()
    {
        // These are values a careless writer loses: NaN and the infinities have no JSON number
        // form, 1f / 3f needs enough digits to come back bit for bit, and 3f must return as a
        // float and not as an int.
        var values = new Dictionary<string, PreferenceValue>
        {
            ["Int min"] = PreferenceValue.Of(int.MinValue),
            ["Int max"] = PreferenceValue.Of(int.MaxValue),
            ["Third"] = PreferenceValue.Of(1f / 3f),
            ["Tiny"] = PreferenceValue.Of(float.Epsilon),
            ["Huge"] = PreferenceValue.Of(float.MaxValue),
            ["Minus zero"] = PreferenceValue.Of(-0f),
            ["NaN"] = PreferenceValue.Of(float.NaN),
            ["Up"] = PreferenceValue.Of(float.PositiveInfinity),
            ["Down"] = PreferenceValue.Of(float.NegativeInfinity),
            ["Whole float"] = PreferenceValue.Of(3f),
            ["Empty"] = PreferenceValue.Of(""),
            ["Escapes"] = PreferenceValue.Of("tab\t nl\n quote\" back\\ <&> \u0001 🏁"),
            [""] = PreferenceValue.Of("empty key"),
        };
        var read = ProfileJson.Parse(Encoding.UTF8.GetBytes(ProfileJson.Export(values)));
        // Both sides are sorted by key because a dictionary promises no order. The NaN entry
        // passes only if PreferenceValue treats NaN as equal to itself, which the float ==
        // operator does not.
        Assert.Equal(values.OrderBy(p => p.Key, StringComparer.Ordinal), read.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    /// <summary>
    /// Lines count from 1 and name the place where reading fails: a repeated key is reported at its
    /// second appearance, and a trailing comma at the brace after it. The range rows sit just past
    /// the limits: 2147483648 is int.MaxValue + 1, and 1e39 exceeds the largest float, about
    /// 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("", 1, "")]
    [InlineData("[1, 2]", 1, "one JSON object")]
    [InlineData("{\n  \"Credits\": 500\n}", 2, "\"Credits\" must be an object")]
    [InlineData("{\n  \"Credits\": {\"long\": 500}\n}", 2, "\"Credits\" must be an object")]
    [InlineData("{\n  \"Credits\": {}\n}", 2, "\"Credits\" must be an object")]
    [InlineData("{\n  \"Credits\": {\"int\": 5, \"float\": 5}\n}", 2, "\"Credits\" must be an object")]
    [InlineData("{\n\n  \"Credits\": {\"int\": 1.5}\n}", 3, "\"Credits\" wants a whole number")]
    [InlineData("{\"Credits\": {\"int\": 2147483648}}", 1, "\"Credits\" wants a whole number")]
    [InlineData("{\"Credits\": {\"int\": \"5\"}}", 1, "\"Credits\" wants a whole number")]
    [InlineData("{\"Vol\": {\"float\": 1e39}}", 1, "\"Vol\" wants a number within the range")]
    [InlineData("{\"Vol\": {\"float\": \"loud\"}}", 1, "\"Vol\" wants a number")]
    [InlineData("{\"Name\": {\"string\": 7}}", 1, "\"Name\" wants a string")]
    [InlineData("{\"Name\": {\"string\": null}}", 1, "\"Name\" wants a string")]
    [InlineData("{\n  \"Credits\": {\"int\": 1},\n  \"Credits\": {\"int\": 2}\n}", 3, "\"Credits\" appears twice")]
    [InlineData("{\n  \"Credits\": {\"int\": 1},\n}", 3, "")]
    [InlineData("{\n  \"Credits\": {\"int\": 1}\n}\n{}", 4, "")]
    [InlineData("{\n  // a comment\n  \"Credits\": {\"int\": 1}\n}", 2, "")]
    [InlineData("{\n  \"Credits\": {\"int\": 1}", 2, "")]
    public void A_malformed_file_is_refused_with_its_line_and_reason(string json, int line, string reason)
    {
        var e = Assert.Throws<ProfileFormatException>(() => ProfileJson.Parse(Encoding.UTF8.GetBytes(json)));
        Assert.Equal(line, e.Line);
        // Only a fragment of the reason is compared, so the wording around it may change. The next
        // check separately demands that there is a reason at all.
        Assert.Contains(reason, e.Reason);
        Assert.NotEmpty(e.Reason);
    }

    [Fact]
    public void Text_that_is_not_utf8_is_refused_with_its_line()
    {
        byte[] json = [.. "{\n  \"Name\": {\"string\": \""u8, 0xFF, 0xFE, .. "\"}\n}"u8];
        var e = Assert.Throws<ProfileFormatException>(() => ProfileJson.Parse(json));
        Assert.Equal(2, e.Line);
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        // 0xEF 0xBB 0xBF is the UTF-8 byte order mark, which Parse has to skip before the opening
        // brace.
        byte[] json = [0xEF, 0xBB, 0xBF, .. "{\"Credits\": {\"int\": 9}}"u8];
        Assert.Equal(PreferenceValue.Of(9), ProfileJson.Parse(json)["Credits"]);
    }
}
