using System.Collections;
using OrvUL.Loader;

/// <summary>As <see cref="MasterDataLoader"/>, each record built by its constructor that takes the row.</summary>
public static class OrvMasterDataLoader
{
    public static List<T> LoadMasterData<T>(List<T> input, string path)
        where T : OrvBaseMasterData =>
        MasterDataLoader.Fill(input, path, static row => (T)Activator.CreateInstance(typeof(T), [row])!);

    public static IEnumerator LoadMasterDataAsync<T>(List<T> input, string path)
        where T : OrvBaseMasterData => MasterDataLoader.FillAsync(input, path, () => LoadMasterData(input, path));
}
