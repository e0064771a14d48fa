namespace Quarry.Engine.App;

/// <summary>
/// Process-wide state of the game (static facades, singletons) registers how to reset itself here;
/// every new runtime runs the resets, so each host starts from a fresh world.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = [];
    private static readonly Lock s_lock = new();

    public static void Register(Action reset)
    {
        lock (s_lock)
        {
            s_resets.Add(reset);
        }
    }

    internal static void RunAll()
    {
        Action[] resets;
        lock (s_lock)
        {
            resets = [.. s_resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
