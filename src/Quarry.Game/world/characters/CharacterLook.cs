using Quarry.Engine.Rendering;

/// <summary>The colours and the hat of one character model; workers wear hard hats and a safety-yellow vest stripe, customers never do.</summary>
public readonly record struct CharacterLook(Color Shirt, Color Trousers, Color Skin, Color Hat, HatStyle HatStyle = HatStyle.Cap)
{
    public static CharacterLook Player => new(Color.FromHex("#F4A261"), Color.FromHex("#264653"), Color.FromHex("#F6D5B5"), Color.FromHex("#E9C46A"));

    public static CharacterLook Worker => Workers[0];

    public static CharacterLook Customer => Customers[0];

    /// <summary>The workers' looks, one after the other as they are hired: work clothes and a hard hat.</summary>
    public static IReadOnlyList<CharacterLook> Workers { get; } =
    [
        new(Color.FromHex("#2A9D8F"), Color.FromHex("#3D405B"), Color.FromHex("#E8C4A0"), Color.FromHex("#FFBE0B"), HatStyle.HardHat),
        new(Color.FromHex("#1D6FA3"), Color.FromHex("#2B2D42"), Color.FromHex("#A86B4C"), Color.FromHex("#FB8500"), HatStyle.HardHat),
        new(Color.FromHex("#6A994E"), Color.FromHex("#4A4E69"), Color.FromHex("#F1C9A5"), Color.FromHex("#FFFFFF"), HatStyle.HardHat),
    ];

    /// <summary>The customers' looks, one after the other as they arrive: town clothes and soft or tall hats, or none.</summary>
    public static IReadOnlyList<CharacterLook> Customers { get; } =
    [
        new(Color.FromHex("#8E7DBE"), Color.FromHex("#5C4D7D"), Color.FromHex("#D9A88B"), Color.FromHex("#E76F51"), HatStyle.Cap),
        new(Color.FromHex("#E5989B"), Color.FromHex("#6D6875"), Color.FromHex("#F6D5B5"), Color.FromHex("#3D405B"), HatStyle.TopHat),
        new(Color.FromHex("#F2CC8F"), Color.FromHex("#81B29A"), Color.FromHex("#8D5B4C"), Color.FromHex("#E07A5F"), HatStyle.Beanie),
        new(Color.FromHex("#B5838D"), Color.FromHex("#264653"), Color.FromHex("#E8C4A0"), Color.FromHex("#000000"), HatStyle.None),
        new(Color.FromHex("#90BE6D"), Color.FromHex("#577590"), Color.FromHex("#C68B59"), Color.FromHex("#F9C74F"), HatStyle.Cap),
    ];
}
