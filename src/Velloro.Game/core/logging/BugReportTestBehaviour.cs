namespace Assets.Kestrune.Scripts;

/// <summary>Files one report, to try out the road to the server.</summary>
public sealed class BugReportTestBehaviour : Behaviour
{
    protected override void OnFirstFrame() => DBG.LogError("First Bug Report: Just test report");
}
