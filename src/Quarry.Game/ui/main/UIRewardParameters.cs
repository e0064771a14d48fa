using System.Text.Json.Serialization;
using Quarry.Engine.Core;
using Quarry.Engine.Resources;

namespace UITemplate.Scripts.Reward;

/// <summary>Tuning of the reward screen, read from <c>content/UIRewardParameters.json</c>.</summary>
public sealed class UIRewardParameters : DesignAsset
{
    /// <summary>The asset's path in the content folder.</summary>
    public const string PATH = "UIRewardParameters.json";

    [JsonInclude]
    private float _rouletteSpeedRatio = 1f;

    /// <summary>Swing speed multiplier of the roulette arrow.</summary>
    public float RouletteSpeedRatio => _rouletteSpeedRatio;

    /// <summary>The shipped tuning; the defaults (after the resource store's error line) when the file is missing or malformed.</summary>
    public static UIRewardParameters Load() => GameResources.LoadJson<UIRewardParameters>(PATH) ?? Create<UIRewardParameters>();
}
