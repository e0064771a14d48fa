/*
 * Checks NowUtil's conversions and its clock, which reads the host's wall clock and can be shifted
 * towards a server time. Tests set Host.WallClock first, so results do not depend on the machine's
 * time or zone. Adjust stores a shift that later calls to Now and Delta use.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Time;

public sealed class NowUtilTests : TimeTest
{
    private static readonly DateTime s_now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_device_clock_is_the_wall_clocks_utc_time()
    {
        // The 0.75 s shows that DeviceNowF keeps the fraction while DeviceNow cuts it off;
        // rounding would give the next second. The -7 h offset must not change either.
        Host.WallClock.Set(s_now.AddSeconds(0.75));
        Host.WallClock.LocalOffset = TimeSpan.FromHours(-7);

        Assert.Equal(new DateTimeOffset(s_now).ToUnixTimeSeconds() + 0.75, NowUtil.DeviceNowF(), 6);
        Assert.Equal(new DateTimeOffset(s_now).ToUnixTimeSeconds(), NowUtil.DeviceNow());
    }

    [Fact]
    public void Adjusting_to_the_server_shifts_now_by_the_whole_seconds_between_them()
    {
        Host.WallClock.Set(s_now);
        var device = NowUtil.DeviceNow();

        // The server is 100.5 s behind, of which 100 whole seconds are taken, so Now reads device
        // - 100 and the device time lies 100 s ahead.
        NowUtil.Adjust(device - 100.5);

        Assert.Equal(device - 100, NowUtil.Now());
        Assert.Equal(100, NowUtil.Delta(device));
    }

    [Fact]
    public void Deltas_are_capped_at_the_largest_int()
    {
        Host.WallClock.Set(s_now);

        // 3,000,000,000 s does not fit in an int and is held at 2,147,483,647 instead of wrapping
        // round.
        Assert.Equal(2147483647, NowUtil.DeltaF(NowUtil.DeviceNow() + 3_000_000_000));
        Assert.Equal(int.MaxValue, NowUtil.Delta(NowUtil.DeviceNow() + 3_000_000_000));
        Assert.Equal(-60, NowUtil.Delta(s_now.AddMinutes(-1)));
    }

    [Fact]
    public void Local_date_times_are_read_in_the_wall_clocks_zone()
    {
        Host.WallClock.LocalOffset = TimeSpan.FromHours(9);
        // 21:00 at nine hours ahead of UTC is 12:00 UTC, the same moment as s_now.
        var local = new DateTime(2026, 3, 1, 21, 0, 0, DateTimeKind.Local);

        Assert.Equal(new DateTimeOffset(s_now).ToUnixTimeSeconds(), NowUtil.ConvertToUnixTime(local));
        Assert.Equal(new DateTimeOffset(s_now).ToUnixTimeSeconds(), NowUtil.ConvertToUnixTime(s_now));
        var back = NowUtil.ConvertToDateTime(NowUtil.ConvertToUnixTime(local));
        // Kind is compared as well, because DateTime equality looks at the ticks alone.
        Assert.Equal((DateTimeKind.Local, local.Ticks), (back.Kind, back.Ticks));
    }
}
