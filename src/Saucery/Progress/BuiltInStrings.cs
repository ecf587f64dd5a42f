/*
 * Builds the default string table that RecordLocalization.Create works from. Create hands one
 * array to LoadAndSave as the default and keeps that same array as strsHardcoded, so a look-up
 * falls back to these rows when the loaded table has no match. Nothing is cached here: a call
 * makes new entries, and RecordLocalization holds on to them.
 */
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>The strings built into the game, in their fixed order ("sec" and "missed" twice on purpose).</summary>
public static class BuiltInStrings
{
    /// <summary>
    /// Row order decides look-ups, because Find returns the first row whose key or English text
    /// equals the argument. Here "sec" stops at the row with "сек", and the later "sec" row is
    /// reached only by its English text "seconds". Editing an English text therefore also changes
    /// what finds the row.
    /// </summary>
    public static StringLocalized[] Table() =>
    [
        S("time", "time", "время"),
        S("mistakes", "mistakes", "ошибки"),
        S("missed", "missed", "пропущено"),
        S("min", "min", "мин"),
        S("sec", "sec", "сек"),
        S("no", "no", "нет"),
        S("push-level", "---", "Возвращайся скорее! Друзья ждут тебя, чтобы продолжить свои приключения!"),
        S("push-day3-title", "We miss you!", "Тебя давно не было!"),
        S("push-day3-message", "Come back and play! Your friends can't wait to go on with their adventures together with you!", "Заходи в игру! Друзьям не терпится продолжить свои приключения вместе с тобой!"),
        S("push-day7-title", "Where have you been?", "Куда ты пропал?"),
        S("push-day7-message", "Your friends miss you very much! Come back to the game soon!", "Друзья очень скучают по тебе! Возвращайся в игру поскорее!"),
        S("push-day14-title", "It has been so long!", "Тебя очень давно не было!"),
        S("push-day14-message", "Your friends are bored without you! Come back soon and help them!", "Друзьям совсем скучно без тебя! Возвращайся скорее и помоги им!"),
        S("parent-control", "PARENTAL CONTROL", "РОДИТЕЛЬСКИЙ КОНТРОЛЬ"),
        S("other-games", "ABOUT OTHER GAMES", "УЗНАТЬ ПРО ДРУГИЕ ИГРЫ"),
        S("no-energy", "NOT ENOUGHT\nENERGY!", "НЕ ХВАТАЕТ\nЭНЕРГИИ!"),
        S("no-time", "TIME\nIS OVER!", "ВРЕМЯ\nЗАКОНЧИЛОСЬ!"),
        S("no-steps", "STEPS\nIS OVER!", "ХОДЫ\nКОНЧИЛИСЬ!"),
        S("no-money", "Not enought money!", "Не хватает денег!"),
        S("sec", "seconds", "секунд"),
        S("steps", "steps", "ходов"),
        S("at", "at", "через"),
        S("congratulation", "CONGRATULATION!", "ПОЗДРАВЛЯЕМ!"),
        S("loading", "LOADING...", "ЗАГРУЗКА..."),
        S("score", "score", "баллы"),
        S("missed", "You missed", "Вам не хватает"),
        S("coins", "coins", "монет"),
        S("task-default", "You have to find all letters and pick up the spell in\n % ", "Необходимо найти все буквы,\nа затем в течение\n % \nподобрать заклинание."),
    ];

    /// <summary>
    /// Takes English before Russian, the reverse of LevelTexts.T; swapped arguments would still
    /// compile.
    /// </summary>
    private static StringLocalized S(string key, string en, string ru) => new() { key = key, en = en, ru = ru };
}
