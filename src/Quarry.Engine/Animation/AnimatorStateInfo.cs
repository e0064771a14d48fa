namespace Quarry.Engine.Animation;

/// <summary>
/// The state an animator is in. <see cref="NormalizedTime"/> is the time spent in it over its length; it
/// keeps growing past 1 (a looping state at 2.5 is half way through its third round).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public string FullPath => AnimatorController.LayerName + "." + Name;

    /// <summary>True for the state's name or its full path ("Base Layer.Name").</summary>
    public bool IsName(string name) => NameMatches(Name, name);

    internal static bool NameMatches(string stateName, string name)
    {
        if (string.Equals(stateName, name, StringComparison.Ordinal))
        {
            return true;
        }

        var prefix = AnimatorController.LayerName.Length;
        return name.Length == prefix + 1 + stateName.Length
            && name.StartsWith(AnimatorController.LayerName, StringComparison.Ordinal)
            && name[prefix] == '.'
            && name.EndsWith(stateName, StringComparison.Ordinal);
    }
}
