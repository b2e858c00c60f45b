namespace Assets.Kestrune.Scripts.UI;

/// <summary>Lights up if some quest slot has something to collect. It looks only when it is enabled.</summary>
public sealed class UIQuestCompleteMarker : Behaviour
{
    public required Image marker;

    protected override void OnEnabled() =>
        marker.Enabled = Database.Instance.Quests.Any(quest =>
            quest.State is QuestState.RefreshComplete or QuestState.QuestComplete);
}
