using Quarry.Platform.Settings;
using Quarry.Platform.Time;

namespace Quarry.Game.Tests.Platform;

/// <summary>The time-stamp address built from an endpoint, and how addresses are shown.</summary>
public sealed class AddressTextTests
{
    [Theory]
    [InlineData("https://time.example", "https://time.example/prod/timeStamp")]
    [InlineData("https://time.example/", "https://time.example/prod/timeStamp")]
    [InlineData("http://127.0.0.1:8080/base/", "http://127.0.0.1:8080/base/prod/timeStamp")]
    [InlineData("https://time.example/?token=abc", "https://time.example/prod/timeStamp?token=abc")]
    [InlineData("https://u:p@time.example", "https://u:p@time.example/prod/timeStamp")]
    public void A_usable_endpoint_gives_its_time_stamp_address(string endpoint, string expected)
    {
        Assert.True(TimestampAddress.TryBuild(endpoint, out var address));
        Assert.Equal(expected, address.AbsoluteUri);
    }

    [Theory]
    [InlineData("http://127.0.0.1:18111 ")]
    [InlineData("\thttp://127.0.0.1:18111")]
    [InlineData("http://127.0.0.1:99999")]
    [InlineData("http://")]
    [InlineData("file:///etc/passwd")]
    [InlineData("time.example")]
    [InlineData("http://exa mple.com")]
    public void An_endpoint_whose_request_address_cannot_be_built_is_refused(string endpoint) =>
        Assert.False(TimestampAddress.TryBuild(endpoint, out _));

    [Theory]
    [InlineData("https://time.example/prod/timeStamp", "https://time.example/prod/timeStamp")]
    [InlineData("https://user:pass@time.example/prod/timeStamp", "https://***@time.example/prod/timeStamp")]
    [InlineData("https://user@time.example:8443/", "https://***@time.example:8443/")]
    [InlineData("https://time.example/prod/timeStamp?token=s3cr3t&x=1", "https://time.example/prod/timeStamp?***")]
    [InlineData("https://a:b@time.example/p?token=t", "https://***@time.example/p?***")]
    [InlineData("https://time.example/p#frag", "https://time.example/p#***")]
    [InlineData("user:pass@host:1 /?k=v", "***@host:1 /?***")]
    [InlineData("https://time.example/a@b", "https://time.example/a@b")]
    [InlineData("", "")]
    public void Masking_hides_the_user_part_and_the_query(string address, string shown) =>
        Assert.Equal(shown, AddressMask.Mask(address));
}
