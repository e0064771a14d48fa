/// <summary>The moves that bring an item of the production chain into being or take it out of every stock.</summary>
public enum ItemMove
{
    /// <summary>A stone appears in a stock: dug, or a starter stone laid out.</summary>
    StoneMade,

    /// <summary>A stone is smashed into a mineral.</summary>
    StoneSmashed,

    /// <summary>A stone is packed into a box of the box row.</summary>
    StonePacked,

    /// <summary>A mineral a customer bought is crafted.</summary>
    MineralCrafted,

    /// <summary>A craft leaves a dust item at its dust point.</summary>
    DustMade,

    /// <summary>A dust item is thrown away at the trash.</summary>
    DustTrashed,

    /// <summary>A filled box leaves the box row onto a character's stack.</summary>
    BoxLifted,

    /// <summary>A carried box is set down on the trolley.</summary>
    BoxSetDown,

    /// <summary>A miner takes a box off the trolley.</summary>
    BoxCollected,
}
