/*
 * Builds an invitation link with the player's id, tries to shorten it, and copies it to the
 * clipboard. OnInviteButtonTapped runs the steps in that order, and a failure to shorten does not
 * stop the invitation.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>The invite button: it puts a link on the clipboard, with which another player can befriend this one.</summary>
public sealed class InvitationBehaviour : Behaviour
{
    /// <summary>The member of a link's query that holds the inviter's user id.</summary>
    public const string InviterKey = "invitedby";

    static readonly RequestWrapper shortLinkEp = new(Routes.Links);

    /// <summary>
    /// Posts the long link as JSON and returns the reply's shortLink member. A reply without one
    /// throws InvalidDataException, which the caller handles like a failed request.
    /// </summary>
    public static async Task<string> CreateShortLinkFor(string longLink)
    {
        var body = new StringBuilder().Open().Key("longLink").PrintString(longLink).Close();
        var reply = await shortLinkEp.Post($"shortLinks?key={Uri.EscapeDataString(Services.Online.Links.Key)}", body.ToString());
        DBG.Log(reply);
        return JsonNode.Parse(reply).Child("shortLink")?.Text() ?? throw new InvalidDataException("Response has no short link");
    }

    public async void OnInviteButtonTapped()
    {
        var url = $"{Services.Online.Address.Url(Routes.InvitationPage)}/?{InviterKey}={Database.Instance.UserID}";
        try
        {
            // Assigned only on success, so after an exception url still holds the long link and
            // that is shared.
            url = await CreateShortLinkFor(url).BehindWaitIndicator();
        }
        catch (Exception failure)
        {
            DBG.LogError($"Error: on create short link: {failure.Message}");
        }
        Share(url);
    }

    static void Share(string url)
    {
        Application.Host.Clipboard = url;
        // Reading the clipboard back shows whether the copy took hold.
        if (Application.Host.Clipboard == url)
        {
            UIUtilis.ShowNotification(Config.Script.invitationTitle, $"{Config.Script.invitationCopied}\n\n{url}");
            return;
        }
        UIUtilis.ShowServerError();
        DBG.LogError("Send invitation failed");
    }
}
