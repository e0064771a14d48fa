/*
 * Checks flag sets held in one unsigned 32-bit value, addressed by bit mask or by name. Names take
 * their bits from their position in the constructor's list. The two Check methods differ: a mask
 * passes if it shares any bit, while names pass only if all are set.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils;

public class FlagsTests
{
    [Fact]
    public void MultiFlagsValue_SetsClearsAndChecksByMask()
    {
        var flags = new MultiFlagsValue();
        Assert.True(flags.AllCleared);

        flags.Set(0b101);
        flags.Clear(0b001);

        Assert.Equal(0b100u, flags.Value);
        Assert.True(flags.Check(0b110));
        // The value 100 shares bit 2 with 110 but nothing with 011.
        Assert.False(flags.Check(0b011));
        flags.ClearAll();
        Assert.True(flags.AllCleared);
    }

    [Fact]
    public void MultiStringFlagsValue_AddressesBitsByName()
    {
        var flags = new MultiStringFlagsValue(["dig", "smash", "pile"]);

        flags.Set(["dig", "pile"]);

        Assert.Equal(0b101u, flags.Value);
        Assert.Equal(2u, flags.GetFlagFromName("smash"));
        // An unknown name has no bit and yields 0, yet it still makes Check fail below.
        Assert.Equal(0u, flags.GetFlagFromName("sell"));
        Assert.True(flags.Check(["dig", "pile"]));
        Assert.True(flags.Check([]));
        Assert.False(flags.Check(["dig", "smash"]));
        Assert.False(flags.Check(["dig", "sell"]));
        flags.Clear(["dig"]);
        Assert.Equal(0b100u, flags.Value);
    }

    [Fact]
    public void MultiStringFlagsValue_RefusesMoreNamesThanBits()
    {
        // 33 names are one too many; with 32, the last gets bit 31.
        var names = Enumerable.Range(0, 33).Select(i => "flag" + i).ToArray();

        var error = Assert.Throws<ArgumentException>(() => new MultiStringFlagsValue(names));
        Assert.Contains("At most 32", error.Message);
        Assert.Equal(1u << 31, new MultiStringFlagsValue(names[..32]).GetFlagFromName("flag31"));
    }
}
