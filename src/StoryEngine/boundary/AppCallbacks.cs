/*
 * Gives a type to each call that the engine makes into the app outside of drawing, text and sound
 * channels, and gathers them in one record. The app passes that record to game_Initialize, and no
 * script starts without it.
 */
namespace Quillmere.StoryEngine;

/// <summary>
/// The span is valid only during the call, so the app must copy the numbers it wants to keep.
/// </summary>
public delegate void InitDelegate(ReadOnlySpan<int> textures);
/// <summary>
/// Host.Play passes a Cue as its number, so Cue.Dialog arrives as 4.
/// </summary>
public delegate void PlaySeDelegate(int number);
public delegate void SettingDelegate(bool enable);
public delegate void SetFadeDelegate(int type, float seconds);
public delegate int UseKeyDelegate(int amount);
public delegate int UseRubyDelegate(int amount);
public delegate int UseGoldDelegate(int amount);
public delegate void PremiumSelectDelegate(int rubies);
public delegate void BuyRubyDelegate(int rubies);
public delegate bool IsCollectionDelegate(int card);
public delegate void FinishStoryDelegate(int route, int key, int ruby, int card);

/// <summary>What the engine asks of the app around the story: its buttons, fades, balances and the chapter's end.</summary>
public sealed record AppCallbacks(
    InitDelegate Init,
    PlaySeDelegate PlaySe,
    SettingDelegate Setting,
    SetFadeDelegate SetFade,
    UseKeyDelegate UseKey,
    UseRubyDelegate UseRuby,
    UseGoldDelegate UseGold,
    PremiumSelectDelegate PremiumSelect,
    BuyRubyDelegate BuyRuby,
    IsCollectionDelegate IsCollection,
    FinishStoryDelegate FinishStory);
