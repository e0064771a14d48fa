using Quarry.Engine.Logging;

namespace UITemplate.Scripts.Setting;

/// <summary>The settings pane with only the close button and the two switches; it has no restore button.</summary>
public sealed class BasicTypePane : SettingPane
{
    public override void SetRestoreAction(Action restoreAction) => Log.Warning("このUIはRestoreアクションの登録に対応していません。");
}
