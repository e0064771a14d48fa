/// <summary>
/// The coins gained per minute over the last minute of game time: each frame's rise of the purse is added to the bucket
/// of its whole second, and the last sixty buckets are summed (scaled up while less than a minute has been watched).
/// Spending is not counted against it.
/// </summary>
public sealed class CoinRate
{
    /// <summary>The seconds the rate is taken over.</summary>
    public const int WINDOW_SECONDS = 60;

    private readonly long[] _gained = new long[WINDOW_SECONDS];
    private double _start = double.NaN;
    private double _now;
    private long _second;
    private long _coins;

    /// <summary>Takes the purse <paramref name="coins"/> at game time <paramref name="time"/> (seconds, never going back).</summary>
    public void Sample(double time, long coins)
    {
        var second = (long)Math.Floor(time);
        if (double.IsNaN(_start))
        {
            _start = time;
            _second = second;
            _coins = coins;
            _now = time;
            return;
        }

        for (var s = _second + 1; s <= second && s <= _second + WINDOW_SECONDS; s++)
        {
            _gained[Bucket(s)] = 0;
        }

        _second = Math.Max(_second, second);
        if (coins > _coins)
        {
            _gained[Bucket(_second)] += coins - _coins;
        }

        _coins = coins;
        _now = Math.Max(_now, time);
    }

    /// <summary>Coins gained per minute over the last minute; 0 before a second sample.</summary>
    public double PerMinute
    {
        get
        {
            if (double.IsNaN(_start))
            {
                return 0;
            }

            var watched = Math.Clamp(_now - _start, 1, WINDOW_SECONDS);
            long sum = 0;
            foreach (var gained in _gained)
            {
                sum += gained;
            }

            return sum * 60 / watched;
        }
    }

    private static int Bucket(long second) => (int)(((second % WINDOW_SECONDS) + WINDOW_SECONDS) % WINDOW_SECONDS);
}
