/*
 * Looks up the words for a key in one table that is built once, when the class is first used, and
 * not changed by the code here. The table has two levels: the outer key names the text and the
 * inner key is a language code. GetString asks GameHelper for the language on every call, so a
 * change of language shows in the next lookup but not in strings already handed out. An unknown
 * text key gives an empty string and no error, so a mistyped or renamed key shows up only as
 * missing words. Placeholders such as {0} come back unfilled, and formatting them is left to the
 * caller.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Services;

/// <summary>
/// Texts that code puts on screen (toasts, captions, titles), in Korean, English and Japanese. The
/// language is the hub's <see cref="GameHelper.GetSystemLanguage"/>, so Japanese is held but not shown.
/// </summary>
public static class Localized
{
    /// <summary>
    /// Each row is a key followed by its Korean, English and Japanese text, in that order. All four
    /// are plain strings, so two swapped texts still compile and show in the wrong language. Keep
    /// the same placeholders with the same meaning in all three: "group_progress" filled with 3 and
    /// 8 reads "3 of 8 finished" in English and "3 / 8 완성" in Korean. Callers look rows up by
    /// literal, as GameSave does with "save_failed", so a key must be renamed in both places. The
    /// last three rows take their keys from SaveLoadReport constants and follow those if they
    /// change.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> text = Build(
        ("saved", "저장 되었습니다.", "Saved", "保存されました。"),
        ("picture_save_failed", "사진을 저장하지 못했습니다. 남은 공간과 사진 폴더를 확인해 주세요.",
            "The picture could not be saved. Check the free space and the pictures folder.",
            "写真を保存できませんでした。空き容量と写真フォルダを確認してください。"),
        ("picture_share_failed", "사진을 공유하지 못했습니다. 남은 공간과 데이터 폴더를 확인해 주세요.",
            "The picture could not be shared. Check the free space and the data folder.",
            "写真を共有できませんでした。空き容量とデータフォルダを確認してください。"),
        ("no_video_available", "사용할 수 있는 비디오가 없습니다. 잠시후 다시 시도해주세요.",
            "No video available. Please try again later.", "ビデオがありません。 後でやり直してください。"),
        ("prologue", "프롤로그", "Prologue", "プロローグ"),
        ("coming_soon_chapter_line_feed", "챕터 {0}가 곧 출시됩니다.", "Chapter {0} is\ncoming soon.", "チャプター{0}間もな\nくリリースされます"),
        ("coming_soon_chapter", "챕터 {0}가 곧 출시됩니다.", "Chapter {0} is coming soon.", "チャプター{0}間もなくリリースされます"),
        ("start_chapter", "챕터 {0} 시작하기", "Start Chapter {0}", "チャプター{0}、スタート。"),
        ("completed_tutorial", "튜토리얼 마치기", "Finish the tutorial", "チュートリアルの終了"),
        ("있음", "있음", "On", "オン"),
        ("없음", "없음", "Off", "オフ"),
        ("On", "On", "On", "オン"),
        ("Off", "Off", "Off", "オフ"),
        ("save_failed", "진행 상황을 저장하지 못했습니다. 게임은 계속되며, 다음 변경 때 다시 저장합니다.",
            "Your progress could not be saved. Play goes on, and it is saved again with your next move.",
            "進行状況を保存できませんでした。ゲームは続き、次の操作で再び保存します。"),
        ("stage_unreadable", "스테이지를 열 수 없습니다. 파일이 손상되었습니다: {0}",
            "This stage cannot be opened: its file is damaged ({0}).",
            "ステージを開けません。ファイルが破損しています: {0}"),
        ("group_completed", "그룹 완성!", "Group complete!", "グループ完成！"),
        ("next_stage", "다음", "Next", "次へ"),
        ("back_to_list", "목록으로", "Back to the list", "リストへ"),
        ("play_again", "다시 하기", "Play again", "もう一度"),
        ("save_picture", "저장하기", "Save", "保存"),
        ("share_picture", "공유하기", "Share", "共有"),
        ("hard_mode_completed", "모든 조각을 맞췄습니다!", "Every piece is in place!", "すべてのピースがはまりました！"),
        ("finish_picture", "그림 완성하기", "Finish the picture", "絵を完成させる"),
        ("hard_mode_clear", "하드 모드 클리어!", "Hard mode clear!", "ハードモードクリア！"),
        ("tap_to_continue", "눌러서 계속하기", "Tap to continue", "タップして続ける"),
        ("pause_question", "스테이지를 나갈까요?", "Leave this stage?", "ステージを出ますか？"),
        ("pause_note", "맞춘 조각은 모두 저장되어 있습니다.", "Every piece you placed is saved.", "はめたピースはすべて保存されています。"),
        ("keep_playing", "계속하기", "Keep playing", "続ける"),
        ("leave", "나가기", "Leave", "出る"),
        ("replay_question", "처음부터 다시 할까요?", "Play this picture again from the start?", "最初からやり直しますか？"),
        ("ok", "확인", "OK", "OK"),
        ("cancel", "취소", "Cancel", "キャンセル"),
        ("splash_tagline", "한 조각씩, 그림이 완성됩니다", "A picture, piece by piece", "一片ずつ、絵が完成します"),
        ("start_failed", "게임을 시작할 수 없습니다. 게임 파일이 손상되었거나 빠져 있습니다. 게임을 다시 설치해 주세요.",
            "The game cannot start: its files are damaged or missing. Please install the game again.",
            "ゲームを開始できません。ゲームのファイルが破損しているか、見つかりません。再インストールしてください。"),
        ("home_continue", "이어하기", "Continue", "続ける"),
        ("home_story", "이야기", "Stories", "ストーリー"),
        ("home_list", "챕터", "Chapters", "チャプター"),
        ("continue_none", "챕터를 골라 첫 그림을 시작하세요", "Choose a chapter to begin your first picture", "チャプターを選んで最初の絵を始めましょう"),
        ("continue_game", "챕터 {0} · 퍼즐 {1}", "Chapter {0} · Puzzle {1}", "チャプター{0} · パズル{1}"),
        ("continue_hard", "챕터 {0} · 하드 모드", "Chapter {0} · Hard mode", "チャプター{0} · ハードモード"),
        ("continue_cleared", "챕터 {0} · 완성", "Chapter {0} · Complete", "チャプター{0} · 完成"),
        ("settings_title", "설정", "Settings", "設定"),
        ("settings_bgm", "배경 음악", "Music", "BGM"),
        ("settings_effect_sound", "효과음", "Sound effects", "効果音"),
        ("settings_home_title", "아이콘 이름", "Icon names", "アイコン名"),
        ("settings_puzzle_number", "퍼즐 번호", "Piece numbers", "パズル番号"),
        ("settings_vibration", "진동", "Vibration", "振動"),
        ("write_review", "리뷰 쓰기", "Write a review", "レビューを書く"),
        ("exit_question", "게임을 종료할까요?", "Leave the game?", "ゲームを終了しますか？"),
        ("exit_note", "진행 상황은 모두 저장되어 있습니다.", "Your progress is saved.", "進行状況はすべて保存されています。"),
        ("exit_stay", "계속하기", "Stay", "続ける"),
        ("exit_quit", "종료", "Quit", "終了"),
        ("save_notice_title", "저장 파일을 읽을 수 없었습니다", "Your save file could not be read", "セーブファイルを読み込めませんでした"),
        ("save_kept_as", "읽을 수 없는 파일은 여기에 보관했습니다: {0}", "The unreadable file is kept at: {0}", "読み込めないファイルはここに保管しました: {0}"),
        ("story_tap_to_begin", "화면을 눌러 이야기를 시작하세요", "Tap anywhere to begin the story", "画面をタップして物語を始めましょう"),
        ("story_client_name", "연화", "Yeonhwa", "ヨンファ"),
        ("story_your_reply", "나의 대답", "Your reply", "あなたの返事"),
        ("story_log_title", "지난 이야기", "The Story So Far", "これまでの物語"),
        ("story_log_chapter", "챕터 {0}", "Chapter {0}", "チャプター{0}"),
        ("guide_list_icon", "챕터 목록을 눌러 보세요", "Tap the chapter list", "チャプター一覧をタップしてください"),
        ("guide_chapter_1", "챕터 1을 눌러 첫 복원을 시작하세요", "Tap Chapter 1 to begin restoring", "チャプター1をタップして修復を始めましょう"),
        ("chapter_select_title", "챕터", "Chapters", "チャプター"),
        ("group_caption", "그룹 {0}", "Group {0}", "グループ{0}"),
        ("group_progress", "{0} / {1} 완성", "{0} of {1} finished", "{0} / {1} 完成"),
        ("group_locked", "그림 {0}개를 더 완성하면 열립니다", "Finish {0} more to open", "あと{0}枚完成すると開きます"),
        ("hard_caption", "전체 그림", "The whole picture", "全体の絵"),
        ("hard_progress", "{0} / {1} 부분 완성", "{0} of {1} parts finished", "{0} / {1} パート完成"),
        ("preview_group", "완성된 그림 미리 보기", "Preview the finished pictures", "完成した絵をプレビュー"),
        ("preview_whole", "완성된 전체 그림 미리 보기", "Preview the whole picture", "完成した全体の絵をプレビュー"),
        ("close", "닫기", "Close", "閉じる"),
        ("gallery_completed", "완성한 그림", "Finished", "完成した絵"),
        ("gallery_not_completed", "아직 완성하지 않은 그림입니다.", "This picture is not finished yet.", "まだ完成していない絵です。"),
        ("go_to_game", "맞추러 가기", "Play it", "プレイする"),
        ("drawing_view", "그림으로 보기", "Drawing", "イラスト"),
        ("puzzle_view", "퍼즐로 보기", "Puzzle", "パズル"),
        ("clear_chapter", "챕터 마치기", "Close the chapter", "チャプターを終える"),
        ("scroll_for_epilogue", "위로 밀어 이야기 보기", "Swipe up for the story", "上にスワイプしてストーリーへ"),
        (SaveLoadReport.RestoredFromBackupKey,
            "저장 파일을 읽을 수 없어 마지막 백업에서 진행 상황을 불러왔습니다.",
            "Your save file could not be read, so your progress was restored from the last backup.",
            "セーブファイルを読み込めなかったため、最後のバックアップから進行状況を復元しました。"),
        (SaveLoadReport.StartedOverKey,
            "저장 파일을 읽을 수 없어 처음부터 시작합니다. 읽을 수 없는 파일은 데이터 폴더에 보관했습니다.",
            "Your save file could not be read, so the game starts from the beginning. The unreadable file was kept in the data folder.",
            "セーブファイルを読み込めなかったため、最初から始めます。読み込めないファイルはデータフォルダに保管しました。"),
        (SaveLoadReport.CannotSaveKey,
            "데이터 폴더에 저장할 수 없어 진행 상황이 저장되지 않습니다. 폴더의 권한을 확인해 주세요.",
            "Your progress cannot be saved: the data folder cannot be written. Please check the folder's permissions.",
            "データフォルダに書き込めないため、進行状況を保存できません。フォルダの権限を確認してください。"));

    /// <summary>The text of <paramref name="key"/> in the current language, or "" for a key that is not in the table.</summary>
    public static string GetString(string key) =>
        text.TryGetValue(key, out var texts) ? texts[GameHelper.GetSystemLanguage()] : "";

    /// <summary>
    /// Turns the rows into the two-level table. ToDictionary throws on a repeated key, and since
    /// this runs in a static field's initializer, one duplicate row makes the whole class fail at
    /// first use with a TypeInitializationException, not just that one text. The ordinal comparer
    /// matches keys by exact characters: "On" is found, "on" is not. The cast to the read-only
    /// interface is required, because without it the values would be inferred as Dictionary, and a
    /// dictionary of those does not convert to the declared return type.
    /// </summary>
    private static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Build(
        params (string key, string korean, string english, string japanese)[] rows) =>
        rows.ToDictionary(
            row => row.key,
            row => (IReadOnlyDictionary<string, string>)new Dictionary<string, string>
            {
                // These codes must match exactly what GameHelper.GetSystemLanguage returns,
                // because GetString indexes this inner dictionary directly. Only the text key has
                // the empty-string fallback; a language code without an entry here throws
                // KeyNotFoundException. With "en_US", for example, the key "leave" gives "Leave",
                // and with "ko_KR" it gives "나가기". Adding a language therefore takes a further
                // tuple element in Build, an entry here and a text in every row before
                // GetSystemLanguage may return its code.
                ["ko_KR"] = row.korean,
                ["en_US"] = row.english,
                ["ja_JP"] = row.japanese,
            },
            StringComparer.Ordinal);
}
