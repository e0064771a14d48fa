namespace OrvUL.Utils.Interface;

/// <summary>Something set up by an explicit call.</summary>
public interface IInit
{
    void Init();
}
