namespace Quarry.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (except objects marked to survive loads) and loads the new one.</summary>
    Single,

    /// <summary>Loads the new scene beside the loaded ones.</summary>
    Additive,
}
