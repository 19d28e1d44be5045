using System.Text.Json;

namespace poke;

// Reading the lesson's step file and the cards that it names.
public sealed partial class tutorialManager
{
    /// <summary>The steps of the file of <see cref="tutorialFilePath"/>; empty when it is missing or unreadable.</summary>
    public List<GuideLocalData> ReadTutorialFile() => ReadStepFile(tutorialFilePath ?? "");

    /// <summary>The step file of a lesson type, or null for a type without one.</summary>
    public static string? StepFileOf(int type) =>
        type is >= Gin13Tutorial and <= MalayRyTutorial ? $"Assets/client_res/config/_{LessonNames[type]}Tutorial_config.txt" : null;

    /// <summary>The steps of a file; empty when it is missing or unreadable.</summary>
    public static List<GuideLocalData> ReadStepFile(string path)
    {
        if (AssetManager.Load<TextAsset>(path) is not { } file)
        {
            CustomDebug.LogError($"no tutorial file {path}");
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<TotalGuideLocalData>(file.Text, GuideJson.Options)?.guideLocalDatas ?? [];
        }
        catch (JsonException e)
        {
            CustomDebug.LogError($"tutorial file {path}: {e.Message}");
            return [];
        }
    }

    /// <summary>The card that a step file names, judged against the table's wild rank; null when the text names none.</summary>
    public GinPokeData? ParseCardString(string? card) => TutorialCards.TryParse(card) is { } code ? new GinPokeData(code) : null;

    /// <summary>For scripts: the card's code, or -1.</summary>
    public int GetCardValue(string? card) => TutorialCards.TryParse(card) ?? -1;

    public GuideLocalData? GetTutorialItemData(int index) =>
        guideLocalDataItemList is { } steps && index >= 0 && index < steps.Count ? steps[index] : null;

    /// <summary>Whether this very record, not an equal one, ends the file.</summary>
    public bool IsLastTutorialItem(GuideLocalData data) => guideLocalDataItemList is [.., var last] && ReferenceEquals(last, data);
}
