using System.Numerics;
using Quarry.Engine.Animation;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;

/// <summary>
/// Builds walking characters: the model (<see cref="CharacterModels"/>), the carried stack on child 2, the
/// animator with its driver, a body collider for the work points' trigger volumes, and the character component.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The body collider's size; its centre is half its height above the feet.</summary>
    public static readonly Vector3 BodyCollider = new(0.6f, 1.7f, 0.6f);

    /// <summary>A template of a character of type <typeparamref name="T"/> tagged <paramref name="tag"/> whose stack holds <paramref name="stackCapacity"/> items of kind <paramref name="stackType"/>.</summary>
    public static Template Template<T>(string name, string tag, CharacterLook look, int stackCapacity, ItemType stackType)
        where T : HumanTemplate, new() =>
        new(name, root => Compose<T>(root, tag, look, stackCapacity, stackType));

    /// <summary>Builds one character under <paramref name="parent"/> (none: a scene root) at a world position.</summary>
    public static T Build<T>(string name, string tag, Transform? parent, Vector3 position, CharacterLook look, int stackCapacity, ItemType stackType)
        where T : HumanTemplate, new() =>
        Template<T>(name, tag, look, stackCapacity, stackType).Instantiate(parent, position, null).GetComponent<T>()!;

    private static void Compose<T>(GameObject root, string tag, CharacterLook look, int stackCapacity, ItemType stackType)
        where T : HumanTemplate, new()
    {
        root.Tag = tag;
        var anchor = CharacterModels.Build(root, look);
        var stock = anchor.AddComponent<ItemStock>();
        stock._maxStack = stackCapacity;
        stock._itemType = stackType;

        var animator = root.AddComponent<Animator>();
        animator.Controller = WorkerAnimations.Controller;
        var driver = root.AddComponent<PlayerAnimationManager>();
        driver._animator = animator;
        driver._animBoolParametorName.AddRange(WorkerAnimations.BoolParameters);

        var body = root.AddComponent<BoxCollider>();
        body.Size = BodyCollider;
        body.Center = new Vector3(0f, BodyCollider.Y * 0.5f, 0f);

        var human = root.AddComponent<T>();
        human._itemStock = stock;
        human._playerAnimationManager = driver;
    }
}
