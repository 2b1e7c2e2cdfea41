using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>The languages the game ships, by number; <see cref="LanguageNames"/> gives their table columns.</summary>
public enum LanguageType
{
    Simplified_Chinese = 0,
    English = 1,
    Simplified_French = 2,
    Simplified_German = 3,
    Simplified_Japanese = 4,
    Simplified_Korean = 5,
    Simplified_Spanish = 6,
    Simplified_Portuguese = 7,
    Simplified_Russian = 8,
    Simplified_Thai = 9,
    Traditional_Chinese = 10,
}
