/// <summary>An object that reacts to being tapped.</summary>
public interface ITappable
{
    void Tapped();
}
