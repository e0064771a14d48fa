using Quarry.Platform.Analytics;
using Quarry.Platform.Network;
using Quarry.Platform.Time;

namespace Quarry.Platform;

/// <summary>The headless doubles a run may drive or read: the recording analytics SDK and, unless one was given, the scripted server time and the scripted echo.</summary>
public sealed record HeadlessPlatform(HeadlessAnalyticsSdk Analytics, ScriptedServerTime? ServerTime, ScriptedPingService? Pings = null);
