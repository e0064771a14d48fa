namespace OrvUL.Utils.Interface;

/// <summary>Something advanced once per frame by its owner.</summary>
public interface IUpdate
{
    void Update();
}
