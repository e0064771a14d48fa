using Quarry.Desktop.Input.X11;

namespace Quarry.Desktop.Tests;

/// <summary>The window opens without Xlib's compose table unless the player named one (in the window tests' collection: the environment is the process's).</summary>
[Collection("Engine")]
public sealed class ComposeTableTests
{
    [Theory]
    [InlineData(null, ComposeTable.Empty)]
    [InlineData("/home/player/.XCompose", "/home/player/.XCompose")]
    public void XlibIsGivenTheEmptyTableUnlessThePlayerNamedOne(string? named, string expected)
    {
        var original = NativeEnvironment.Get(ComposeTable.EnvironmentVariable);
        try
        {
            NativeEnvironment.Restore(ComposeTable.EnvironmentVariable, named);

            ComposeTable.SkipUnlessNamed();

            Assert.Equal(expected, NativeEnvironment.Get(ComposeTable.EnvironmentVariable));
        }
        finally
        {
            NativeEnvironment.Restore(ComposeTable.EnvironmentVariable, original);
        }
    }
}
