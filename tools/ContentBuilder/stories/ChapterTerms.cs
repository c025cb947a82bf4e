using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillmere.StoryEngine;

namespace Quillmere.ContentBuilder;

/// <summary>What the server is told of a chapter, so that it accepts no other reward or price; 0 stands for none.</summary>
internal sealed partial record ChapterTerms(int Route, int Chapter, int Keys, int Rubies, int Card, int Premium)
{
    const string Opening = "OP";

    /// <summary>The most keys or rubies that one chapter gives: their count shows in one digit on the reward's badge.</summary>
    const int MostOnBadge = 9;

    public static byte[] ListOf(StorySource story)
    {
        var chapters = story.Staging.Sections.Select(section => Of(section, story)).ToList();
        return JsonSerializer.SerializeToUtf8Bytes(chapters, JsonSerializerOptions.Web);
    }

    static ChapterTerms Of(Section section, StorySource story)
    {
        bool isOpening = section.Name == Opening;
        var name = ChapterName().Match(section.Name);
        if (!isOpening && !name.Success) throw story.Fault(section.Line, $"a section is named {Opening}, or like ch01_02");

        var ends = section.Commands.OfType<EndCommand>().ToList();
        if (ends.Select(end => end.Reward).Distinct().ToList() is not [var reward])
        {
            throw story.Fault(section.Line, $"{section.Name} needs an end, and the same reward at every end");
        }

        if (ends.Find(end => isOpening != end.Route.HasValue) is { } misrouted)
        {
            throw story.Fault(misrouted.Line, "the opening's ends name a route, and no others do");
        }

        if (ends.Find(end => isOpening && story.Staging.Sections.All(other => other.Name != $"ch{end.Route:00}_01")) is { } lost)
        {
            throw story.Fault(lost.Line, $"route {lost.Route} has no first chapter");
        }

        if (ends.Find(end => Math.Max(end.Reward.Keys, end.Reward.Rubies) > MostOnBadge) is { } lavish)
        {
            throw story.Fault(lavish.Line, $"a chapter gives at most {MostOnBadge} keys and {MostOnBadge} rubies, one digit on its badge");
        }

        // The opening's rubies only make the home screen offer chapter 1; without a card they are never claimed.
        if (isOpening && reward.Card == Reward.NoCard) reward = new Reward(0, 0, Reward.NoCard);
        int premium = section.Options().Sum(option => option.Price);
        return new ChapterTerms(Number(1), Number(2), reward.Keys, reward.Rubies, Math.Max(reward.Card, 0), premium);

        int Number(int group) => isOpening ? 0 : int.Parse(name.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex("^ch([0-9]{2})_([0-9]{2})$")]
    private static partial Regex ChapterName();
}
