using Tessera.Engine.Core;
using Tessera.Game.Data;

namespace Tessera.Game.Services;

/// <summary>A short tick of the device's vibrator, when the player's vibration switch is on.</summary>
public static class VibrateHelper
{
    public const long VibrationMilliseconds = 5;

    public static void Vibrate()
    {
        if (GameHelper.gameData.Settings?.Vibration != true) return;
        EngineContext.Current.Platform.Vibrate(VibrationMilliseconds);
    }
}
