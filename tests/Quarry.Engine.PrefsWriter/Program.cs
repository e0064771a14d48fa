using Quarry.Engine.Hosting;
using Quarry.Engine.PrefsWriter;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;

// Saves the preference store over and over until it is killed, for the crash tests of the store.
// Usage: PrefsWriter <data folder> <rounds>
// Round n sets every key to n and saves, prints n (that save is complete), then sets "unsaved" to n,
// which only the next round's save writes. Stops by itself after <rounds> rounds.
var dataDirectory = args[0];
var rounds = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
using var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { DataDirectory = dataDirectory, ContentDirectory = dataDirectory });
for (var round = 1; round <= rounds; round++)
{
    for (var key = 0; key < CrashRound.KeyCount; key++)
    {
        GamePrefs.SetInt(CrashRound.IntKey(key), round);
        GamePrefs.SetString(CrashRound.TextKey(key), CrashRound.Text(round));
    }

    GamePrefs.Save();
    Console.WriteLine(round);
    GamePrefs.SetInt("unsaved", round);
}
