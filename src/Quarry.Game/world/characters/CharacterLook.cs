using Quarry.Engine.Rendering;

/// <summary>The colours of one character model.</summary>
public readonly record struct CharacterLook(Color Shirt, Color Trousers, Color Skin, Color Hat)
{
    public static CharacterLook Player => new(Color.FromHex("#F4A261"), Color.FromHex("#264653"), Color.FromHex("#F6D5B5"), Color.FromHex("#E9C46A"));

    public static CharacterLook Worker => new(Color.FromHex("#2A9D8F"), Color.FromHex("#3D405B"), Color.FromHex("#E8C4A0"), Color.FromHex("#F2CC8F"));

    public static CharacterLook Customer => new(Color.FromHex("#8E7DBE"), Color.FromHex("#5C4D7D"), Color.FromHex("#D9A88B"), Color.FromHex("#E76F51"));
}
