using System.Numerics;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Keeps the player in sight at a stock on the ground: while the player stands in the stock or just behind it (where
/// the follow camera, looking down from the front, would see the items over the player), the item models are hidden;
/// they show again once the player walks off. The count is untouched.
/// </summary>
public sealed class StockReveal : EngineBehaviour
{
    /// <summary>How far to each side (x) of the stock's origin the player is covered by its items.</summary>
    public const float HALF_WIDTH = 0.95f;

    /// <summary>How far in front of (−z) the stock's origin the covered ground starts.</summary>
    public const float FRONT = 0.4f;

    /// <summary>How far behind (+z) the stock's origin the covered ground ends: the stock's rows and the shadow of its columns.</summary>
    public const float BACK = 1.6f;

    /// <summary>Frames between two looks for a player while there is none.</summary>
    public const int SEARCH_FRAMES = 30;

    private ItemStock? _stock;
    private int _searchIn;
    private Transform? _player;
    private bool _hidden;
    private int _shownModels = -1;

    /// <summary>The models are hidden because the player stands in or behind the stock.</summary>
    public bool IsHidden => _hidden;

    /// <summary>Whether a player at <paramref name="player"/> stands where the stock at <paramref name="stock"/> would cover it.</summary>
    public static bool Covers(Vector3 stock, Vector3 player) =>
        MathF.Abs(player.X - stock.X) < HALF_WIDTH && player.Z > stock.Z - FRONT && player.Z < stock.Z + BACK;

    protected override void Start() => _stock = GetComponent<ItemStock>();

    protected override void LateUpdate()
    {
        if ((_player is null || !_player.GameObject.IsAlive()) && --_searchIn <= 0)
        {
            _player = GameObject.FindWithTag(WorldTags.PLAYER)?.Transform;
            _searchIn = SEARCH_FRAMES;
        }

        var hide = _player.IsAlive() && Covers(Transform.Position, _player!.Position);
        var models = _stock?.ModelCount ?? 0;
        if (hide == _hidden && models == _shownModels)
        {
            return;
        }

        _hidden = hide;
        _shownModels = models;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(!hide);
        }
    }
}
