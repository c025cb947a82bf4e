namespace Quillmere.Server;

/// <summary>The usual maintenance texts, by language number. The app puts a local time in place of "{0}".</summary>
static class MaintenanceNotice
{
    static readonly (string Running, string Ends, string Begins)[] Texts =
    [
        ("ただいまメンテナンス中です。", "終了予定：{0}", "{0} からメンテナンスを行います。"),
        ("Quillmere is closed for maintenance.", "We expect to be back at {0}.", "Maintenance begins at {0}."),
        ("Quillmere está en mantenimiento.", "Fin previsto: {0}", "Inicio del mantenimiento: {0}"),
        ("Quillmere wird gerade gewartet.", "Voraussichtliches Ende: {0}", "Beginn der Wartung: {0}"),
        ("Quillmere è in manutenzione.", "Fine prevista: {0}", "Inizio della manutenzione: {0}"),
        ("Quillmere est en maintenance.", "Fin prévue : {0}", "Début de la maintenance : {0}"),
        ("Идут технические работы.", "Ожидаемое окончание: {0}", "Начало технических работ: {0}"),
        ("系統維護中。", "預計結束時間：{0}", "系統將於 {0} 開始維護。"),
        ("현재 점검 중입니다.", "종료 예정: {0}", "{0}부터 점검이 시작됩니다."),
    ];

    public static string Running(int language, bool endIsKnown) =>
        endIsKnown ? $"{Texts[language].Running}\n{Texts[language].Ends}" : Texts[language].Running;

    public static string Coming(int language) => Texts[language].Begins;
}
