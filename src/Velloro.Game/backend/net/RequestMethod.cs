namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>The HTTP verbs, named as they are sent.</summary>
public enum RequestMethod { GET, POST, DELETE, PATCH, PUT }
