/// <summary>A part of a work point that can say whether a character has something to do there now: items to take, or room for what it carries.</summary>
public interface IWorkOffer
{
    /// <summary>The work needs the point's work space to itself: someone else using the point keeps a visitor out. True unless a part says otherwise.</summary>
    bool NeedsWorkSpace => true;

    /// <summary>True when <paramref name="worker"/>, standing here now, would move items or serve.</summary>
    bool HasWorkFor(Worker worker);

    /// <summary>How many more items of <paramref name="kind"/> this part would take from characters; none unless a part takes items.</summary>
    int RoomFor(ItemType kind) => 0;
}
