/*
 * Builds notification texts keyed by language code, the shape that PushController.PostNotification
 * takes as its contents; each access makes a new dictionary, so changing one leaves later ones
 * untouched.
 */
namespace Orvanta.Game;

/// <summary>The texts of the notifications that are scheduled when the game ends.</summary>
internal static class Reminders
{
    public static Dictionary<string, string> Promo => new()
    {
        ["en"] = "New content is here! Only for couple of days",
        ["ru"] = "Новый контент уже здесь! Только несколько дней",
        ["zh-Hant"] = "新内容在这里！ 只有几天",
    };

    /// <summary>
    /// The count arrives as text and is inserted unchanged.
    /// </summary>
    public static Dictionary<string, string> Doors(string count) => new()
    {
        ["en"] = $"You are waited by {count} more not open door, come and try your luck!",
        ["ru"] = $"Тебя ждет еще {count} не открытых дверей, зайди и испытай удачу!",
        ["zh-Hant"] = $"你等了{count}多个不开门，来试试你的运气吧！",
    };
}
