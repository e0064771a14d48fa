using System.Collections;
using OrvUL.Manager;

namespace OrvUL.Loader;

/// <summary>Master-data records from the CSV rows of a text resource cached by the <see cref="ResourceManager"/>.</summary>
public static class MasterDataLoader
{
    /// <summary>Appends one T per row of the cached text at <paramref name="path"/> and returns <paramref name="input"/>.</summary>
    public static List<T> LoadMasterData<T>(List<T> input, string path)
        where T : IBaseMasterData, new() =>
        Fill(input, path, static row =>
        {
            var record = new T();
            record.Input(row);
            return record;
        });

    /// <summary>A routine: waits for a resource manager, loads <paramref name="path"/>, then fills <paramref name="input"/> if it is still empty.</summary>
    public static IEnumerator LoadMasterDataAsync<T>(List<T> input, string path)
        where T : IBaseMasterData, new() => FillAsync(input, path, () => LoadMasterData(input, path));

    internal static List<T> Fill<T>(List<T> input, string path, Func<string[], T> create)
    {
        var manager = ResourceManager.Inst ?? throw new InvalidOperationException("No ResourceManager is registered to hold master data");
        if (manager.GetTextAsset(path) is { } text)
        {
            input.AddRange(CSVLoader.ReadLine(text).Select(create));
        }

        return input;
    }

    /// <summary>Loads <paramref name="path"/> and runs <paramref name="fill"/> when the text is there and <paramref name="input"/> is still empty.</summary>
    internal static IEnumerator FillAsync<T>(List<T> input, string path, Action fill)
    {
        yield return ResourceManager.CheckInst();
        yield return ResourceManager.Inst!.LoadAsync(path);
        if (input.Count == 0 && ResourceManager.Inst.Holds(path))
        {
            fill();
        }
    }
}
