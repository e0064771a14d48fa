/*
 * Grants coins to a GalleryWallet around int.MaxValue and checks the count, the single Changed
 * event, the warning and a payment of the whole sum.
 */
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.Ui;

/// <summary>The gallery's in-memory wallet: a grant past the largest count is clamped to it, and the clamped count is what can be paid.</summary>
[Collection("Engine")]
public sealed class GalleryWalletTests
{
    /// <summary>
    /// The first row lands exactly on the limit and must stay silent; the second is one coin past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue, false)]
    [InlineData(int.MaxValue - 10, 11, int.MaxValue, true)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, true)]
    public void A_grant_past_the_largest_count_keeps_the_wallet_at_it_with_a_warning(int start, int grant, int coins, bool warned)
    {
        var wallet = new GalleryWallet(start);
        var changes = 0;
        wallet.Changed += () => changes++;
        var sink = new MemoryLogSink();
        // Log is shared, so the finally block takes the sink out even when Add throws.
        Log.AddSink(sink);
        try
        {
            wallet.Add(grant);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal((coins, 1), (wallet.Coins, changes));
        // The cast to long comes before the addition, which would otherwise wrap: the last row
        // must read 4294967294.
        var expected = $"The gallery wallet: {(long)start + grant} coins exceed the largest count; kept at {int.MaxValue}";
        Assert.Equal(warned ? [expected] : [], sink.Messages(LogLevel.Warning));
        Assert.True(wallet.TryPay(int.MaxValue));
        Assert.Equal(0, wallet.Coins);
    }
}
