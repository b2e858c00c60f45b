namespace Assets.Kestrune.Scripts;

/// <summary>What another player is asking for.</summary>
public enum InvitationType { FriendInvitation, Challenge }
