using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Game.ProgressWriter;
using Quarry.Platform.Time;

// Plays a tiny game that saves progress over and over until it is killed, for the kill tests of saving.
// Usage: ProgressWriter <data folder>
// Brings up the time manager and the save manager as the game does, continues from the stored progress, and
// then, frame after frame, advances the progress (written into the store at the end of the frame), saves the
// store to disk and prints the count once that save is complete.
var dataDirectory = args[0];
using var host = new HeadlessHost(
    new SceneCatalog().Add("Common", _ =>
    {
        var root = new GameObject("Common");
        root.AddComponent<TimeManager>();
        root.AddComponent<NTP>();
        root.AddComponent<SaveLoadManager>();
    }),
    new HeadlessHostOptions { DataDirectory = dataDirectory, ContentDirectory = dataDirectory, ConfigureServices = s => TimeServices.RegisterHeadless(s) });
host.LoadScene("Common");
host.Step();
var time = TimeManager.Inst!;
NTP ntp = time.GetComponent<NTP>()!;
ntp.GetTimestampOrDeviceTime(time.SetStartTimeUnix);
host.StepUntil(() => SaveLoadManager.Inst!.Initialized);

var progress = new Progress();
progress.LoadData();
while (true)
{
    progress.Advance(time.GetCurrentTimeUnix());
    host.Step();
    OrvUL.Utils.Prefs.Save();
    Console.WriteLine(progress.Record.Count);
}
