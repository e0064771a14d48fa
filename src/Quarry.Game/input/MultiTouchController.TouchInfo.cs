using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Input;
using Quarry.Engine.Loop;

namespace Brindle.BRUL.Utils;

public sealed partial class MultiTouchController
{
    /// <summary>
    /// One followed touch: where and when it began, where it is now, the gestures seen so far and the listeners
    /// of this touch alone. The hold time runs on the engine's unscaled clock, so neither the time scale nor the
    /// device's clock being set changes it.
    /// </summary>
    public sealed class TouchInfo
    {
        public TouchInfo(int fingerId, Vector2 position)
        {
            FingerId = fingerId;
            StartTime = GameTime.UnscaledTimeAsDouble;
            StartPos = position;
            LastPos = position;
            StartPosRatio = new Vector2(position.X / GameScreen.Width, position.Y / GameScreen.Height);
        }

        public event OnTouchEvent? OnTouchMove;

        public event OnTouchEvent? OnTouchFinaly;

        /// <summary>The finger's id (the mouse is the first finger).</summary>
        public int FingerId { get; }

        /// <summary>Seconds of the engine's unscaled clock when the touch began.</summary>
        public double StartTime { get; }

        /// <summary>Where the touch began, in pixels from the bottom-left corner.</summary>
        public Vector2 StartPos { get; }

        /// <summary><see cref="StartPos"/> over the screen's width and height.</summary>
        public Vector2 StartPosRatio { get; }

        /// <summary>Where the touch is now, in pixels.</summary>
        public Vector2 LastPos { get; internal set; }

        /// <summary>Free data for listeners.</summary>
        public object[]? Args { get; set; }

        public OnInputEvent? OnTap { get; set; }

        public OnInputEvent? OnLongTap { get; set; }

        public OnInputEvent? OnSwipe { get; set; }

        public OnInputEvent? OnSwipeLeft { get; set; }

        public OnInputEvent? OnSwipeRight { get; set; }

        public OnInputEvent? OnSwipeUp { get; set; }

        public OnInputEvent? OnSwipeDown { get; set; }

        public OnInputEvent? OnFlickLeft { get; set; }

        public OnInputEvent? OnFlickRight { get; set; }

        public OnInputEvent? OnFlickUp { get; set; }

        public OnInputEvent? OnFlickDown { get; set; }

        /// <summary>A swipe has been recognised for this touch.</summary>
        public bool Swiped { get; internal set; }

        /// <summary>A long tap has been recognised for this touch.</summary>
        public bool LongTapped { get; internal set; }

        /// <summary>Seconds since the touch began, on the engine's unscaled clock.</summary>
        public double TouchingTime => GameTime.UnscaledTimeAsDouble - StartTime;

        /// <summary>Pixels between the start and the latest position.</summary>
        public float TouchingDistance => Delta.Length();

        public float TouchingDistanceRatioX => MathF.Abs(Delta.X) / GameScreen.Width;

        public float TouchingDistanceRatioY => MathF.Abs(Delta.Y) / GameScreen.Height;

        public float TouchingDistanceRatioAvgX => MathF.Abs(Delta.X) / MeanSide();

        public float TouchingDistanceRatioAvgY => MathF.Abs(Delta.Y) / MeanSide();

        public float TouchingAxisX => Delta.X / GameScreen.Width;

        public float TouchingAxisY => Delta.Y / GameScreen.Height;

        private Vector2 Delta => LastPos - StartPos;

        internal void RaiseTouchMove(Touch touch) => OnTouchMove?.Invoke(this, touch);

        internal void RaiseTouchFinaly(Touch touch) => OnTouchFinaly?.Invoke(this, touch);
    }
}
