namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>The way in which a player tried to sign in.</summary>
public enum SignInType { Guest, Social, Other }
