using System.Text.Json;
using System.Text.Json.Serialization;

namespace poke;

/// <summary>When a step shows itself.</summary>
public enum guideTriggerType
{
    AutoTrigger,

    /// <summary>On <see cref="eMsg.eRefreshTutorial"/>.</summary>
    MessageTrigger,

    /// <summary>On <see cref="eMsg.eTutorialTriggerFromLocal"/>.</summary>
    LocalTrigger,

    /// <summary>Nothing answers it, so such a step never shows.</summary>
    ButtonTrigger,
}

/// <summary>What the player must do to get past a step.</summary>
public enum guideType
{
    NoOperator,
    ButtonClick,
    PickCard_DiscardPile,
    PickCard_NormalPile,
    MoveCard,
    GroupCards,
    PokeCard,

    /// <summary>The last three belong to tables that scripts run; this client passes them over.</summary>
    PickCard_DiscardPile_Ry500,
    GroupCards_Ry500,
    GroupCards_MalayRy,
}

/// <summary>A lesson's step file.</summary>
public sealed class TotalGuideLocalData
{
    public List<GuideLocalData>? guideLocalDatas { get; set; }
}

/// <summary>One step of a lesson. A record is a step by its place in the file, so two equal records are two steps.</summary>
public sealed class GuideLocalData
{
    public guideTriggerType trigger_type { get; set; }

    public guideType guide_type { get; set; }

    /// <summary>With a message trigger: asks the table for its next scripted move when the step begins.</summary>
    public bool isNeedSendMsg { get; set; }

    public string? msgID { get; set; }

    /// <summary>The text is a format whose {0} is the player's name.</summary>
    public bool showPlayerName { get; set; }

    public string? content_str { get; set; }

    public bool showBtn { get; set; }

    public string? btn_str { get; set; }

    /// <summary>The kind's own record, as escaped JSON.</summary>
    public string? itemData { get; set; }

    /// <summary>True: the guide's bubble; false: the tips panel.</summary>
    public bool isShowGuide { get; set; }

    public bool isNeedMask { get; set; }

    /// <summary>True: <see cref="highLightObjList"/> holds card strings; false: paths in the scene.</summary>
    public bool isCardHighLightObj { get; set; }

    public List<string>? highLightObjList { get; set; }

    public bool isPosGuideLeft { get; set; }

    public bool isGuideOffest { get; set; }

    public int guideOffset_x { get; set; }

    public int guideOffset_y { get; set; }

    public bool isNeedThrowMsg { get; set; }

    /// <summary>The name or number of the <see cref="eMsg"/> to post when the step ends.</summary>
    public string? localMsgId { get; set; }

    /// <summary>The kind's record, read afresh; a blank one when the step has none or it does not read.</summary>
    public T ReadItem<T>()
        where T : new()
    {
        if (string.IsNullOrWhiteSpace(itemData))
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(itemData, GuideJson.Options) ?? new T();
        }
        catch (JsonException e)
        {
            CustomDebug.LogError($"tutorial item data: {e.Message}");
            return new T();
        }
    }
}

/// <summary>A button to press, or the closed pile to pick from.</summary>
public sealed class GuideNormalClick
{
    public string? btnAbsPath { get; set; }

    /// <summary>A tapping hand in place of the bobbing arrow.</summary>
    public bool isFinger { get; set; }

    public int offest_x { get; set; }

    public int offest_y { get; set; }
}

/// <summary>A card to take from the open pile, or to throw.</summary>
public sealed class GuidePokeCard
{
    public string? cardId { get; set; }
}

/// <summary>A card to drag along the hand.</summary>
public sealed class GuideMoveCard
{
    public string? cardId { get; set; }

    /// <summary>A card whose place shows where to drag to.</summary>
    [JsonPropertyName("_desCardId")]
    public string? desCardId { get; set; }

    public int targetIndex { get; set; }
}

/// <summary>Cards to select together.</summary>
public sealed class GuideGroupCards
{
    public List<string>? cardsList { get; set; }
}

public sealed class GuideNoOperator;

/// <summary>A throw onto the table with a pointing hand; steps files may carry it, but no step reads it.</summary>
public sealed class GuidePokeCard_DisArea
{
    public string? cardId { get; set; }

    public bool isFinger { get; set; }

    public int offest_x { get; set; }

    public int offest_y { get; set; }
}

internal static class GuideJson
{
    /// <summary>Keys match exactly, as the files are written.</summary>
    public static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = false };
}
