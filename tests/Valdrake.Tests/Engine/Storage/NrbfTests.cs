/*
 * Sends objects through Nrbf and back, and hands it data that it must refuse with
 * InvalidDataException. Sample and Part hold the kinds of field under test, and Filled gives them
 * awkward values such as long.MinValue, a negative key and an empty string.
 */
namespace Valdrake.Tests.Engine.Storage;

public class NrbfTests
{
    /// <summary>
    /// Builds a new object on each read, so the expected value shares nothing with the one
    /// serialized.
    /// </summary>
    private static Sample Filled => new()
    {
        Day = DayOfWeek.Friday,
        Letter = 'é',
        Stamp = long.MinValue,
        Name = "Harbour ∞",
        Bytes = [1, 2, 255],
        Words = ["a", ""],
        Slots = { [7] = 0, [-3] = 1 },
        Parts = [new() { Health = 0.25f }, new() { Flags = [true, false] }],
    };

    [Fact]
    public void Every_kind_of_field_comes_back_from_a_padded_buffer()
    {
        var bytes = Nrbf.Serialize(new List<Sample> { Filled, new() }).ToArray();

        Assert.Equivalent(new[] { Filled, new Sample() }, Nrbf.Deserialize<List<Sample>>(bytes), strict: true);
        // A length that is a power of two means padding after the message, which reading has to
        // ignore.
        Assert.True(BitOperations.IsPow2(bytes.Length));
    }

    [Fact]
    public void A_graph_of_another_type_is_refused() =>
        Assert.Throws<InvalidDataException>(() => Nrbf.Deserialize<Part>(Nrbf.Serialize(Filled).ToArray()));

    [Fact]
    public void A_list_that_claims_two_billion_nulls_is_refused_before_it_is_made()
    {
        var bytes = Nrbf.Serialize(new List<string?> { null }).ToArray();
        // In this format 17 starts an array of strings, followed by a four-byte id and a four-byte
        // length, so the length begins five bytes on. The forged tail claims two billion items,
        // covers them with one record of repeated nulls (14) and ends the message (11).
        var array = Array.LastIndexOf(bytes, (byte)17);
        var count = BitConverter.GetBytes(2_000_000_000);
        byte[] hostile = [.. bytes[..(array + 5)], .. count, 14, .. count, 11];

        var failure = Assert.Throws<InvalidDataException>(() => Nrbf.Deserialize<List<string>>(hostile));
        Assert.Contains("longer than its data", failure.Message);
    }

    public sealed class Sample
    {
        public DayOfWeek Day;
        public char Letter;
        public long Stamp;
        public string? Name;
        public List<byte> Bytes = [];
        public List<string> Words = [];
        public Dictionary<int, int> Slots = [];
        public List<Part> Parts = [];
    }

    public sealed class Part
    {
        public float Health = 1f;
        public List<bool> Flags = [];
    }
}
