namespace Assets.Kestrune.Scripts.Data;

/// <summary>How a run's last match left it. A video keeps the box of a lost run, but makes no success of it.</summary>
public enum ExpeditionCompleteState { Failed, Success, WatchedAd }
