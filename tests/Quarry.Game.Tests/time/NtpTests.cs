/*
 * Checks NTP, the component that asks a server for the Unix time, and its static conversions. A
 * test sets the reply, failure or delay on ServerTime, asks through a callback and steps the host
 * until the answer arrives, which is never during the call itself. GetTimestamp answers null when
 * there is no usable time, while GetTimestampOrDeviceTime falls back to the device clock. The wall
 * clock is set by the test, so expected seconds can be exact.
 */
using OrvUL.Utils;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.Time;

public sealed class NtpTests : TimeTest
{
    private static readonly DateTime s_start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The fraction is cut and not rounded, a trailing newline is accepted and negative seconds are
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("1700000000", 1700000000L)]
    [InlineData("1700000000.999", 1700000000L)]
    [InlineData("1700000000\n", 1700000000L)]
    [InlineData("-5", -5L)]
    public void A_reply_gives_its_whole_seconds(string body, long expected)
    {
        ServerTime.ReplyWithBody(body);
        SetWallClock(s_start);

        Assert.Equal(expected, RequestAndWait());
    }

    /// <summary>
    /// Zero counts as no time even though it parses, and the 20-digit number is too large for a
    /// long.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("99999999999999999999")]
    public void A_reply_that_is_not_a_unix_time_gives_none(string body)
    {
        ServerTime.ReplyWithBody(body);

        Assert.Null(RequestAndWait());
    }

    [Fact]
    public void A_failed_request_and_a_build_without_endpoint_give_none_in_a_later_frame()
    {
        var ntp = AddNtp();
        var answers = new List<long?>();
        // The lambda's parameter type picks the overload, since GetTimestamp also has a DateTime?
        // form.
        ntp.GetTimestamp((long? t) => answers.Add(t));
        ServerTime.FailWith("connection refused");
        ntp.GetTimestamp((long? t) => answers.Add(t));

        // Both outcomes are known early, yet the callbacks must wait for a later frame so that
        // callers see one order of events.
        Assert.Empty(answers);
        Host.Step(3);
        Assert.Equal([null, null], answers);
    }

    [Fact]
    public void The_time_the_request_took_is_added_to_the_reply()
    {
        ServerTime.ReplyWith(1_700_000_000);
        // 180 frames at 60 per second are 3 s, so the answer is the reply plus 3.
        ServerTime.LatencyFrames = 180;
        SetWallClock(s_start);

        Assert.Equal(1_700_000_003, RequestAndWait());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-7)]
    public void Without_a_server_time_start_up_and_resume_get_the_devices_true_utc_seconds(int localHours)
    {
        Host.WallClock.LocalOffset = TimeSpan.FromHours(localHours);
        SetWallClock(s_start);
        ServerTime.FailWith("connection refused");
        var ntp = AddNtp();
        long? answer = null;

        ntp.GetTimestampOrDeviceTime(t => answer = t);
        Assert.Null(answer);
        Host.StepUntil(() => answer is not null, 5);

        // The upper bound allows for the frames that pass before the answer. A local offset
        // leaking in would miss by hours: 7,200 s for the 2 h case.
        Assert.InRange(answer!.Value, new DateTimeOffset(s_start).ToUnixTimeSeconds(), new DateTimeOffset(s_start).ToUnixTimeSeconds() + 1);
    }

    [Fact]
    public void With_a_server_time_start_up_and_resume_get_the_servers()
    {
        ServerTime.ReplyWith(1_700_000_000);
        SetWallClock(s_start);
        long? answer = null;

        AddNtp().GetTimestampOrDeviceTime(t => answer = t);
        Host.StepUntil(() => answer is not null, 5);

        // The server's 2023 time wins over the device clock, which stands in 2026.
        Assert.Equal(1_700_000_000, answer);
    }

    [Fact]
    public void The_date_time_form_hands_over_the_local_date_time_of_the_answer()
    {
        ServerTime.ReplyWith(1_700_000_000);
        SetWallClock(s_start);
        var ntp = AddNtp();
        DateTime? answer = null;

        ntp.GetTimestamp((DateTime? t) => answer = t);
        Host.StepUntil(() => answer is not null);

        Assert.Equal(DateTimeKind.Local, answer!.Value.Kind);
        // 1,700,000,000 is 22:13:20 UTC on 14 November 2023; nine hours on it is 07:13:20 the next
        // day.
        Assert.Equal(new DateTime(2023, 11, 15, 7, 13, 20), DateTime.SpecifyKind(answer.Value, DateTimeKind.Unspecified));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-5)]
    public void ToUnixTime_reads_a_clock_reading_as_utc_plus_nine_in_every_zone(int localHours)
    {
        Host.WallClock.LocalOffset = TimeSpan.FromHours(localHours);
        var expected = new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        // 09:00 less nine hours is midnight UTC. The Local and Utc readings give the same result,
        // so neither Kind nor the wall clock's zone matters.
        Assert.Equal(expected, NTP.ToUnixTime(new DateTime(2024, 1, 1, 9, 0, 0, DateTimeKind.Local)));
        Assert.Equal(expected, NTP.ToUnixTime(new DateTime(2024, 1, 1, 9, 0, 0, DateTimeKind.Utc)));
        // Half a second before the expected moment gives the second before it, as the fraction is
        // cut off.
        Assert.Equal(expected - 1, NTP.ToUnixTime(new DateTime(2024, 1, 1, 8, 59, 59, 500)));
    }

    [Fact]
    public void Unix_times_convert_to_utc_and_to_the_wall_clock_zone()
    {
        Host.WallClock.LocalOffset = TimeSpan.FromHours(2);

        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), NTP.GetDateTimeFromUnixTime(1_700_000_000));
        var local = NTP.FromUnixTime(1_700_000_000);
        // With the offset at 2 h, 22:13:20 UTC becomes 00:13:20 on the following day.
        Assert.Equal((DateTimeKind.Local, new DateTime(2023, 11, 15, 0, 13, 20)), (local.Kind, DateTime.SpecifyKind(local, DateTimeKind.Unspecified)));
    }

    [Fact]
    public void The_address_is_the_services_setting()
    {
        ServerTime.Url = "https://time.example/prod/timeStamp";

        Assert.Equal("https://time.example/prod/timeStamp", NTP.NTP_URL);
    }

    [Fact]
    public void Without_a_server_time_service_the_answer_is_none_with_a_warning()
    {
        // This host has no server time service. The NTP object is created once its scene is
        // loaded, and it is this host, not the inherited Host, that gets stepped.
        using var bare = new HeadlessHost(new SceneCatalog().Add("Bare", _ => { }));
        bare.LoadScene("Bare");
        var ntp = new GameObject("n").AddComponent<NTP>();
        var answered = false;
        // Starts at 1 so that the null below must have come from the callback.
        long? answer = 1;

        ntp.GetTimestamp((long? t) => (answered, answer) = (true, t));
        Assert.False(answered);
        bare.StepUntil(() => answered, 5);

        Assert.Null(answer);
        Assert.Single(bare.Logs.Messages(LogLevel.Warning));
        Assert.Equal(string.Empty, NTP.NTP_URL);
    }

    /// <summary>
    /// Sends one request and steps until it is answered. The separate answered flag is needed
    /// because null is itself a valid answer. The limit of 400 leaves room for the 180-frame delay
    /// used above.
    /// </summary>
    private long? RequestAndWait()
    {
        var ntp = AddNtp();
        var answered = false;
        long? answer = null;
        ntp.GetTimestamp((long? t) => (answered, answer) = (true, t));
        Assert.False(answered);
        Host.StepUntil(() => answered, 400);
        return answer;
    }
}
