/*
 * Supplies the error screen's wording as two fixed sets of text, English and Japanese, that are
 * built once and need no file. A caller first picks a set with For, then asks that set's Of for
 * the headline and advice matching an error kind; the remaining texts are read straight from the
 * set.
 */
using Escape.Engine.Localization;

namespace Escape.Desktop.Startup;

/// <summary>
/// The error screen's own words in each language. They live in the code, not in a text table, because the screen
/// must speak when the content folder itself is missing.
/// </summary>
public sealed record ErrorScreenTexts(
    string MissingContent,
    string MissingContentAdvice,
    string MissingScene,
    string MissingSceneAdvice,
    string DamagedScene,
    string DamagedSceneAdvice,
    string SavesKept,
    string LogIsAt,
    string Quit)
{
    /// <summary>
    /// The arguments are all strings matched by position, so swapping two still compiles and only
    /// shows up as wrong words on screen.
    /// </summary>
    public static ErrorScreenTexts English { get; } = new(
        "The game's files are missing",
        "The game looks for its content folder beside the program. Start it from the game's own folder, for example with bash scripts/run.sh.",
        "A part of the game is missing",
        "Its file may have been moved or deleted. Getting the game's files again repairs it.",
        "A game file is damaged",
        "It could not be read. Getting the game's files again repairs it.",
        "Your saved progress is untouched.",
        "Details are in the log:",
        "Quit");

    public static ErrorScreenTexts Japanese { get; } = new(
        "ゲームのファイルが見つかりません",
        "ゲームはプログラムのそばにある content フォルダを探します。ゲームのフォルダから起動してください（例：bash scripts/run.sh）。",
        "ゲームの一部が見つかりません",
        "ファイルが移動または削除された可能性があります。ゲームのファイルを取り直すと直ります。",
        "ゲームのファイルが壊れています",
        "ファイルを読み込めませんでした。ゲームのファイルを取り直すと直ります。",
        "セーブデータはそのまま残っています。",
        "詳しくはログをご覧ください：",
        "終了する");

    /// <summary>
    /// Only an exact match with the Japanese code gives Japanese; an unknown or empty language
    /// falls back to English.
    /// </summary>
    public static ErrorScreenTexts For(string language) => language == TextLanguages.Japanese ? Japanese : English;

    /// <summary>
    /// The last arm catches DamagedScene and any kind added later, so a new kind shows the
    /// damaged-file words until it gets its own arm.
    /// </summary>
    public (string Headline, string Advice) Of(ErrorKind kind) => kind switch
    {
        ErrorKind.MissingContent => (MissingContent, MissingContentAdvice),
        ErrorKind.MissingScene => (MissingScene, MissingSceneAdvice),
        _ => (DamagedScene, DamagedSceneAdvice),
    };
}
