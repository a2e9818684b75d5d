using System.Globalization;

namespace Tessera.Engine.Ads;

/// <summary>The words on the sponsor card, in Korean for a Korean device and in English otherwise.</summary>
internal sealed record SponsorCardTexts(
    string Label,
    string Title,
    string RewardedBody,
    string InterstitialBody,
    string CountdownFormat,
    string RewardEarned,
    string Skip,
    string Close)
{
    public static readonly SponsorCardTexts Korean = new(
        "후원",
        "후원해 주셔서 고맙습니다",
        "테세라는 후원 덕분에 누구나 무료로 즐길 수 있어요.\n잠시만 기다리면 힌트를 하나 드릴게요.",
        "잠시 쉬어 가요.\n곧 게임이 이어집니다.",
        "{0}초 남음",
        "힌트를 받았어요",
        "건너뛰기",
        "닫기");

    public static readonly SponsorCardTexts English = new(
        "SPONSOR",
        "Thank you for your support",
        "Sponsors keep Tessera free for everyone.\nStay a moment and a hint is yours.",
        "Time for a short break.\nThe game goes on in a moment.",
        "{0} s left",
        "Hint earned",
        "Skip",
        "Close");

    /// <summary>The texts for a device language in "ko_KR" form.</summary>
    public static SponsorCardTexts For(string deviceLanguage) =>
        deviceLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? Korean : English;

    public string Countdown(int seconds) => string.Format(CultureInfo.InvariantCulture, CountdownFormat, seconds);
}
