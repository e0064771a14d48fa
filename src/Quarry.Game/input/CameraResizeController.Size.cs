namespace Brindle.BRUL.Utils;

public sealed partial class CameraResizeController
{
    /// <summary>A size in pixels; <see cref="Invalid"/> stands for "not fitted yet".</summary>
    public readonly record struct Size(int Width, int Height)
    {
        public static readonly Size Invalid = new(-1, -1);

        /// <summary>Named landscape sizes.</summary>
        public static class Landscape
        {
            public static readonly Size HD = new(1280, 720);
            public static readonly Size FullHD = new(1920, 1080);
        }

        /// <summary>Named portrait sizes.</summary>
        public static class Portrait
        {
            public static readonly Size HD = new(720, 1280);
            public static readonly Size FullHD = new(1080, 1920);
        }
    }
}
