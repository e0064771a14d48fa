using System.Runtime;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The runtime's record of the methods a start compiles, kept in the player's data folder, one per start scene:
/// from the second start on, the runtime compiles those methods on spare cores ahead of their first call
/// (generic code over the framework's collections and serializers, which the ahead-compiled libraries cannot
/// hold), so the frames that build the hub and the game scene do not wait for the JIT. A missing or damaged
/// record costs nothing but that time: the runtime starts a new one.
/// </summary>
public static class StartupJitProfile
{
    public const string Extension = ".jitprofile";

    /// <summary>Uses and renews the record of starts on <paramref name="startScene"/> in <paramref name="dataDirectory"/> (a folder already checked usable).</summary>
    public static void Start(string dataDirectory, string startScene)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName(startScene));
    }

    public static string FileName(string startScene) => "startup-" + startScene + Extension;
}
