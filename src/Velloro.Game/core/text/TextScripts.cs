/*
 * Holds the texts shown to the player as plain public fields, so whoever loads a translation
 * assigns the ones it has and the rest stay English. Nothing here fills or shows a text: the code
 * that displays one puts the values into its slots first. Slots come in two kinds, numbered ones
 * such as {0} in the style of string.Format and named ones such as {UNIT}, which must be replaced
 * by name. A translation has to keep the slots exactly as spelled here, though it may move them
 * within the sentence.
 */
namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The game's messages in one language. The defaults are the English ones; a translation overrides them.</summary>
public sealed partial class TextScripts
{
    /// <summary>
    /// Starts as "en", the same two-letter form that _TextHelper.DeviceLanguage returns, so the two
    /// can be compared directly.
    /// </summary>
    public string language = _TextHelper.English;

    /// <summary>The names of the box ranks, from rank 0.</summary>
    public string[] rankTable = ["Stone", "Bronze", "Silver", "Gold", "Platium"];

    // What each of an operator's attributes means when it is raised, and when it is lowered
    public TermDescription orderLimitPros, orderLimitCons;
    /// <summary>
    /// Like the other attribute pairs, this one has no initializer, so it holds the default of
    /// TermDescription until something assigns it.
    /// </summary>
    public TermDescription staminaPros, staminaCons;
    public TermDescription staminaRegenPros, staminaRegenCons;
    public TermDescription turnDurationPros, turnDurationCons;
    public TermDescription aimingPros, aimingCons;
    public TermDescription miningPros, miningCons;

    // Connection, server and version
    public string serverErrorTitle = "Connection Error";
    /// <summary>
    /// The short body that goes with serverErrorTitle; the Detail field is the longer one for the
    /// same title.
    /// </summary>
    public string serverErrorMessage = "Please check your network status and try again later.";
    /// <summary>
    /// The + joins the literals as they stand, so the space that ends the first one is what keeps
    /// "internet" and "status" apart.
    /// </summary>
    public string serverErrorMessageDetail =
        "The internet connection has disconnected. The game won't work properly in this state. Please check your internet "
        + "status and restart the game.";
    public string serverMaxCcuReachedTitle = "Server is crowded";
    public string serverMaxCcuReachedMessage =
        "Our server has reached the maximum capacity of concurrent users. We are very sorry about this situation, and we are "
        + "trying to resolve this issue ASAP. Please Reconnect later.";
    public string connectionFailDefault =
        "A connection to the server is lost. We highly recommed you play the game on a persistent WiFi network.";
    /// <summary>
    /// Covers the same full server as serverMaxCcuReachedMessage but has no title field beside it.
    /// The 24 hours are fixed words, not a slot.
    /// </summary>
    public string disconnectByServerUserLimit =
        "The server reached the maximum user capacity. We are currently working on this problem, and it will be fixed within "
        + "24 hours. We deeply apologize for the inconvenience.";
    public string exceptionOnConnect =
        "The app is experiencing an unbearable lag. Please quit the other apps and run the game with with Battery save mode.";
    public string invalidRegion = "Invalid region";
    public string invalidOpponentTitle = "Match canceled";
    public string invalidOpponentMessage = "Your opponent's team could not be loaded.";
    public string untrustedServerTitle = "Wrong certificate";
    /// <summary>
    /// {0} takes whatever names the server. The text says that nothing was sent, so it is true only
    /// if the connection stopped at the certificate.
    /// </summary>
    public string untrustedServerMessage =
        "The certificate of {0} is not the one expected, so nothing was sent. Ask the server's owner for its full address.";
    public string securityExceptionOnConnect =
        "The security settings for your device don't allow a connection. Please check your firewall settings.";
    public string needUpgradeAppTitle = "App is outdated";
    public string needUpgradeAppMessage = "Please download new Version from Store.";

    // Common words and resource shortfalls
    public string notEnoughCoins = "Not enough coins.";
    public string notEnoughGems = "Not enough gems.";
    public string notEnoughParts = "Not enough parts.";
    public string yes = "Yes";
    public string no = "No";
    public string ok = "OK";
    public string success = "Success";
    public string failure = "Failure";
    public string purchase = "Purchase";
    public string cancel = "Cancel";
    public string complete = "Complete";
    public string advertisementShort = "AD";
    public string advertisementLong = "Advertisement";
    public string watchAd = "Watch AD";
    public string get = "Get";

    // Nickname
    public string nicknameTitle = "Nickname";
    public string badNicknameTitle = "Cannot use the word";
    public string badNicknameMessage =
        "We are sorry. The nickname contains inappropriate word which we do not allow. Please consider to use other nicknames";
    public string badNickname = "Inappropriate words";

    // Friends, invitations and challenges
    public string friendInvitationInformationTitle = "Invitation";
    public string friendInvitationInformationDescript =
        "Once your friends enter to the shared link & open the app, they will get an invitation. If they accept it, your "
        + "friends will be added to your friends list.";
    public string invalidInvitationTitle = "Invalid invitation";
    public string invalidInvitationAlreadyFriend = "You have already added the user to your friend list.";
    public string invalidInvitationNoSuchPlayer = "The player who sent this invitation cannot be found.";
    /// <summary>
    /// Ends open and has no slot, so a name can only follow it; challengeFromMessage carries its
    /// sender inside the sentence instead.
    /// </summary>
    public string invitationFrom = "Invitation from";
    public string invitationFromMessage = "Would you like to add this user to your freind list?";
    public string challengeFrom = "Challenge from";
    /// <summary>
    /// With FROM as Mira it begins "Mira has challenged to you." string.Format throws a
    /// FormatException on a name in braces, so a named slot needs a plain replacement.
    /// </summary>
    public string challengeFromMessage = "{FROM} has challenged to you. Will you accept the challenge and play a match?";
    public string invitationTitle = "Let's play together!";
    /// <summary>
    /// Says that the copy has been made, so show it only after the link has reached the clipboard.
    /// </summary>
    public string invitationCopied =
        "Your link is on the clipboard. Send it to a friend, who pastes it into the game with Ctrl+V.";
    public string pageNotOpenedTitle = "No browser opened";
    /// <summary>
    /// Holds only once the address has been copied, as with invitationCopied.
    /// </summary>
    public string pageNotOpenedMessage = "The page's address is on the clipboard. Paste it into a browser to read it.";

    // Boxes and advertisements
    public string adNotComplete = "Incomplete process";
    public string needAdvertisementToOpenBoxTitle = "Open box with AD?";
    /// <summary>
    /// Quotes two labels word for word, the defaults of advertisementLong and no. A translation
    /// that changes those has to repeat its own words here, or the player is told to look for a
    /// label that is not there.
    /// </summary>
    public string needAdvertisementToOpenBoxMessage =
        "Slots are full. Open box with \"Advertisement\"? If select \"No\" box will abandon.";

    // Tasks and task slots
    public string taskFinishFailureTitle = "Can't Finish Task";
    public string taskSlotIsFull = "Task slot is full.";
    public string taskAlreadyFinished = "Task is already finished";
    public string taskNotYetFinished = "Task in proceeding.";
    public string taskAddSlotFailureTitle = "Can't add extra slot";
    /// <summary>
    /// The limit of six is written out as a word, so it does not follow a change to the number of
    /// slots.
    /// </summary>
    public string taskAddSlotFull = "You can't have more then six slots";
    /// <summary>
    /// The order of the arguments matters: 2 and then 6 give "Tasks: 2 / 6".
    /// </summary>
    public string tasksInfo = "Tasks: {0} / {1}";
    public string taskPurchaseTitle = "Purchase task slot";
    /// <summary>
    /// {0} is a price in gems: 30 gives "a extra task slot with 30 gems?".
    /// </summary>
    public string taskPurchaseMessage = "Do you want to purchase a extra task slot with {0} gems?";
    public string emptyTaskSlotInfo = "Empty";
    /// <summary>
    /// {TASK} stands here and in the message below, so both need the replacement.
    /// </summary>
    public string taskInstantFinishTitle = "Instant Finish {TASK}";
    /// <summary>
    /// With GEMS as 12 and TASK as Upgrade Unit it reads "Use 12 gems to finish Upgrade Unit
    /// immediately."
    /// </summary>
    public string taskInstantFinishMessage = "Use {GEMS} gems to finish {TASK} immediately.";
    public string taskAssembleUnit = "Build Unit";
    public string taskUpgradeUnit = "Upgrade Unit";
    public string taskUnlockBox = "Unlock Box";

    // Unit workshop
    public string dialogTitleUnitBuildStart = "Unit Build Start";
    public string dialogTitleUnitBuildComplete = "Unit Build Complete";
    /// <summary>
    /// The workshop's build texts call their slot {MODEL} and its upgrade title calls it {UNIT};
    /// replacing the wrong name leaves the braces on the screen.
    /// </summary>
    public string assembleUnitStartTitle = "{MODEL} building Started";
    public string dialogTitleUnitUpgradeStart = "Unit Upgrade Start";
    public string dialogTitleUnitUpgradeComplete = "Unit Upgrade Complete";
    public string upgradeUnitStartTitle = "{UNIT} upgrade has begun";
    public string unitUpgradeButtonDefault = "Upgrade";
    public string unitUpgradeButtonUpgrading = "Upgrading";
    public string unitUpgradeButtonMaxLevel = "Max Level";
    /// <summary>
    /// The second number pair counts what is free, not what is taken: with two of six slots in use
    /// the last line reads "Remaining Task Slots: 4 / 6". TIME fits a text such as ToHMS makes, "5m
    /// 0s" for 300 seconds.
    /// </summary>
    public string assembleUnitStartMessage =
        "{MODEL}'s build will finish after {TIME}.\nRemaining Task Slots: {FREE_SLOTS} / {TOTAL_SLOTS}";
    public string disassembleInfo = "Sell units, gain resources.";
    /// <summary>
    /// The same sentence as disassembleErrorCurrentUsingMessage, held in a field of its own, so a
    /// new wording has to go into both.
    /// </summary>
    public string disassembleInfoRejectByUsing = "Equipped units can not be sold.";
    public string disassembleErrorTitle = "Failed to Sell";
    public string disassembleErrorCurrentUsingMessage = "Equipped units can not be sold.";
    public string disassembleErrorNotOwendMessage = "Target unit not found.";
    public string disassembleErrorNotAllowedMessage = "This unit can not be sold.";

    // Operators
    public string alreadyHaveOperatorTitle = "Operator \"{OPERATOR}\" has been contracted";
    /// <summary>
    /// Each \n starts a new line, so the question, the operator and the remaining time stand on
    /// three lines. TIME belongs to the contract that would be called off.
    /// </summary>
    public string alreadyHaveOperatorMessage =
        "Would you like call off the previous contract?\ncontracted with {OPERATOR}.\nLeft time: {TIME}";
    public string purchaseOperatorErrorTitle = "Contract operator fail.";
    public string purchaseOperatorErrorAlreadyContracted = "Operator already has been contracted";
    /// <summary>
    /// One letter apart from the next field in name: this one offers the contract,
    /// purchasedButtonText states that it exists.
    /// </summary>
    public string purchaseButtonText = "Contract";
    public string purchasedButtonText = "Contracted";

    // Shop
    public string productNotReady = "Not Ready";
    /// <summary>
    /// The {ITEM} slot recurs in purchaseMessage, purchaseSuccessTitle and purchaseErrorTitle, so
    /// the same replacement serves them all.
    /// </summary>
    public string purchaseTitle = "Purchase {ITEM}";
    public string purchaseMessage = "Would you like to purchase {ITEM}?";
    public string purchased = "Purchased";
    public string advertisementPurchased = "Got";
    /// <summary>
    /// Has no words of its own. PURCHASED can take a verb such as the default of
    /// advertisementPurchased: with ITEM as Coin Pack that reads "Got Coin Pack". A language with
    /// another word order may swap the slots.
    /// </summary>
    public string purchaseSuccessTitle = "{PURCHASED} {ITEM}";
    public string purchaseErrorTitle = "Failed to purchase {ITEM}";
    public string purchaseCanceled = "User canceled purchase";

    // Quests
    public string questBoostTitle = "Instance Refresh";
    /// <summary>
    /// The slot is {GEM} here but {GEMS} in taskInstantFinishMessage, so a replacement written for
    /// one does not fill the other.
    /// </summary>
    public string questBoostMessage = "Use {GEM} gem(s) for instance refresh quest?";
    public string questUnitKills = "Kills";
    public string questWins = "Wins";
    public string questPerfectWins = "Perfect Wins";
    public string questStylishShots = "Stylish Shots";
    public string questOneShotTwoKills = "One Shot Two Kills";
    public string questDynamicHoleKills = "Dynamic Hole Kills";
    public string questStaticHoleKills = "Static Hole Kills";
    public string questMultipleKills = "Multiple Kills";
    public string questStraightWins = "Straight Wins";
    public string questAssembleUnits = "Build Units";
    public string questOpendBoxes = "Opened Boxes";
    public string questTotalGames = "Battles";
    public string questExpeditionCount = "Expeditions";
    public string questExpeditionSuccessCount = "Expedition Success";
    public string questEarnCoins = "Earned Coins";
    public string questEarnGems = "Earned Gems";
    public string questUnitLevelUps = "Unit Level Up";
    /// <summary>
    /// The one quest label with a slot; the others can be shown as they are, while this one needs
    /// the unit's name first.
    /// </summary>
    public string questUnitUsageTypeCount = "Num of join battle of {UNIT}";
    public string questFailureForceRefresh = "Can't refresh quest";

    // Tutorial
    public string tutorialFirstBattle = "Click!";
    public string tutorialOpenMissionPanel = "Open Missions";
    public string tutorialClaimMissionReward = "Claim your first mission reward";
    public string tutorialGoToUnitManager = "Open unit manager";
    public string tutorialOpenUnitBuildPanel = "Open unit factory";
    public string tutorialStartBuildUnit = "Let's build a unit";
    public string tutorialSelectBuildTargetUnit = "Select Unit Type";
    public string tutorialClickTask = "This is your building unit";
    public string tutorialInstantFinishTask = "Instant finish it";
    public string tutorialCompleteTitle = "You are all set!";
    /// <summary>
    /// Shown as three lines, split at each \n.
    /// </summary>
    public string tutorialCompleteMessage =
        "Congratulations!\nYou have finished all basics of Velloro. You may freely explore anywhere.\nPlease enjoy!";

    // Expedition
    public string expeditionFullyCompleteTitle = "Unable to expedite anymore";
    public string expeditionFullyCompleteMessage = "You must return to the home for the next expedition";

    // Reminders
    public string notificationUnlockBoxTitle = "{RANK} box Opened";
    public string notificationUnlockBoxMessage = "Ready to open the {RANK} box";
    public string notificationUnitBuildedTitle = "Build Complete";
    /// <summary>
    /// Uses {UNIT}, although the workshop's build texts use {MODEL}, so they cannot share one set
    /// of replacements. The title above has no slot.
    /// </summary>
    public string notificationUnitBuildedMessage = "{UNIT} build complete";
    public string notificationUnitUpgrade = "Upgrade Complete";
    public string notificationUnitUpgradeMessage = "{UNIT} upgrade complete";
    public string notificationFreeSurpriseBoxReadyTitle = "Free Box";
    public string notificationFreeSurpriseBoxReadyMessage = "Free box is ready!";

    // Account
    public string alreadyAccountExistsTitle = "Already existed account";
    /// <summary>
    /// Asks for consent to losing the guest data, so it has to be answered before that data is
    /// deleted. Here the joining space opens the second literal, where the other joined texts end
    /// the first with it.
    /// </summary>
    public string alreadyAccountExistsMessage =
        "This social account already has had play data.\nDo you want to DELETE the current guest data and login to the social"
        + " account?\nTHIS ACTION CAN NOT BE REVERTED.";
    /// <summary>
    /// Same words as logoutTitle but a separate field, so a translation has to set both.
    /// </summary>
    public string logout = "Log out";
    public string logoutTitle = "Log out";
    /// <summary>
    /// Warns of lost data and asks a question, so it belongs before the logout, not after it.
    /// </summary>
    public string logoutMessage =
        "If you haven't connected your account to a social account, you might lose your playing data. Do you really want to "
        + "log out?";
    public string logoutFailedTitle = "Failed to Log out";
    public string logoutFailedMessage =
        "Cannot log out at this time. Please send us an email if you see this message more than twice.";
}
