/*
 * Pins down the behaviour of a dictionary kept as two parallel lists, keysList and valuesList,
 * where equal positions form a pair. The lists are public and may be filled or replaced directly,
 * so lookups have to follow changes that did not go through Add or Remove.
 */
namespace Korvel.Tests.Startup;

public class SerializedDictionaryTests
{
    [Fact]
    public void Adding_a_present_key_replaces_its_value_in_place()
    {
        var table = new SerializedDictionary<string, int>();
        table.Add("a", 1);
        table.Add("b", 2);
        table.Add("a", 3);
        Assert.Equal(new[] { "a", "b" }, table.keysList);
        Assert.Equal(new[] { 3, 2 }, table.valuesList);
        Assert.Equal(new[] { KeyValuePair.Create("a", 3), KeyValuePair.Create("b", 2) }, table);
        Assert.True(table.ContainsValue(2));
        // The replaced value is gone; only 3 remains for the key a.
        Assert.False(table.ContainsValue(1));
    }

    [Fact]
    public void Absent_keys()
    {
        var table = new SerializedDictionary<string, int>();
        table.Add("x", 10);
        table.Add("y", 20);
        Assert.Equal(10, table.GetValue("z")); // the first entry's value, as callers expect
        Assert.Null(table.GetKey("z"));
        Assert.Equal("y", table.GetKey("y"));
        // Setting or removing an absent key changes nothing; in particular, SetValue does not add
        // the key.
        table.SetValue("z", 99);
        table.Remove("z");
        Assert.Equal(new[] { 10, 20 }, table.valuesList); // the pairing survives
        table.Remove("x");
        Assert.Equal(new[] { "y" }, table.keysList);
        Assert.Equal(new[] { 20 }, table.valuesList);
        table.Clear();
        Assert.False(table.ContainsKey("y"));
        Assert.Empty(table);
    }

    [Fact]
    public void Converting_mismatched_lists_gives_the_pairs_before_the_fault_and_logs_once()
    {
        var table = new SerializedDictionary<int, string>
        {
            keysList = new List<int> { 1, 2, 3 },
            valuesList = new List<string> { "one", "two" },
        };
        // Key 3 has no partner, so conversion keeps the two complete pairs and logs the mismatch
        // once.
        using var log = new LogCapture();
        var map = table.ConvertToDictionary();
        Assert.Equal(new Dictionary<int, string> { [1] = "one", [2] = "two" }, map);
        Assert.Equal(new[] { "KeysList.Count is not equal to ValuesList.Count. It shouldn't happen!" }, log.Messages);
    }
    [Fact]
    public void Lookups_follow_removals_and_lists_filled_or_replaced_from_outside()
    {
        var table = new SerializedDictionary<string, int>();
        foreach (var (key, value) in new[] { ("a", 1), ("b", 2), ("c", 3) }) table.Add(key, value);
        // Removal moves c from position 2 to position 1, so a remembered position would now be
        // wrong.
        table.Remove("a");
        Assert.Equal(3, table.GetValue("c"));
        // Added straight to the lists, without Add, and still expected to be found.
        table.keysList.Add("d");
        table.valuesList.Add(4);
        Assert.Equal(4, table.GetValue("d"));
        table.Add("e", 5);
        Assert.Equal(5, table.GetValue("e"));
        // Content may list a key twice: the first one counts, as the lists are read in order.
        table.keysList = new List<string> { "x", "y", "x" };
        // The key x stands at positions 0 and 2, so the answer is 7 and not 9.
        table.valuesList = new List<int> { 7, 8, 9 };
        Assert.Equal(7, table.GetValue("x"));
        Assert.False(table.ContainsKey("c"));
    }
}
