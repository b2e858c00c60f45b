/*
 * Fills a detail panel for one operator and runs the purchase that hires them. Set, called with a
 * cell, and OnEnabled, which goes back to the current operator, both choose selectedOperator and
 * then call UpdateUI. While the panel is enabled, OnDataChanged also redraws it, so price and
 * button follow the balance. OnPurchaseButtonClicked asks first if a contract is still running,
 * then awaits the database and reports a PurchaseException as a notice.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the chosen operator's strengths and terms, and hires them.</summary>
public sealed class OperatorReactor : ScrollViewReactor
{
    public required Image faceEmotic;
    public required Label nameLabel, timeLabel, priceLabel;
    public required AttributeView[] pros;
    public required AttributeView cons;

    /// <summary>Shown for an operator who changes nothing.</summary>
    public required Element neutralNote;

    public required Button setButton;

    /// <summary>
    /// Null until the first Set or OnEnabled; CanAfford and UpdateUI read it without a check, so
    /// neither may run earlier.
    /// </summary>
    Operator selectedOperator = null!;

    static Operator Current => UserProperties.MyProperties.Operator;

    bool CanAfford => Database.Instance.Coins >= selectedOperator.priceCoins;

    public override void Set(Cell cell)
    {
        selectedOperator = ((OperatorCell)cell).Operator!;
        UpdateUI();
        faceEmotic.Pop(0.85f, 0.3f);
    }

    public async void OnPurchaseButtonClicked()
    {
        // Held in a local because selectedOperator can change while the prompt or the purchase is
        // awaited; what was asked about is then what is bought.
        var chosen = selectedOperator;
        if (!CanAfford) return;
        // With no contract left there is nothing to lose, so the purchase goes ahead with a sound;
        // otherwise any answer but Yes ends it here.
        if (Database.Instance.OperatorExpiredAt.IsExpired())
            SoundManager.Instance.PlayFx(Cues.Choose);
        else if (await AskToReplaceContract(chosen) != DialogResult.Yes)
            return;

        try
        {
            await Database.Instance.Purchase(chosen).BehindWaitIndicator();
            SoundManager.Instance.PlayFx(Cues.Confirm);
        }
        catch (PurchaseException<Operator> failure)
        {
            var title = Config.Script.purchaseOperatorErrorTitle;
            failure.ShowNotice(
                (PurchaseExceptionCause.NotEnoughCoins, title, Config.Script.notEnoughCoins),
                (PurchaseExceptionCause.AlreadyOwned, title, Config.Script.purchaseOperatorErrorAlreadyContracted));
        }
    }

    protected override void OnCreated() => setButton.Clicked += OnPurchaseButtonClicked;

    protected override void OnEnabled()
    {
        Database.Instance.OnDataChanged += OnDataChanged;
        // Changes made while the panel was disabled were not heard, so the operator is read
        // afresh, which also drops an earlier choice.
        selectedOperator = Current;
        UpdateUI();
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;

    static Task<DialogResult> AskToReplaceContract(Operator chosen)
    {
        var left = Database.Instance.OperatorExpiredAt.LeftTime();
        return MainMenuScript.Instance.ShowYesNoPrompt(
            Config.UI.operatorIcon,
            Config.Script.AlreadyHaveOperatorTitle(Current, left),
            Config.Script.AlreadyHaveOperatorMessage(Current, left),
            ResourceType.Coins,
            chosen.priceCoins);
    }

    // The default operator has no contract, and so no length.
    static string TermOf(TimeSpan length) => length == TimeSpan.Zero
        ? ""
        : "for" + (length.Hours > 0 ? $" {length.Hours}h" : "") + (length.Minutes > 0 ? $" {length.Minutes}m" : "");

    void OnDataChanged(object? sender, DatabaseEventArgs e) => UpdateUI();

    void UpdateUI()
    {
        (faceEmotic.Sprite, nameLabel.Text) = (selectedOperator.visual, selectedOperator.name);
        // With three pros views this gives four entries: indexes 0 to 2 for advantages, 3 for the
        // drawback. Appending cons puts the views in the same order, so Zip pairs them by index.
        var traits = OperatorTrait.Lines(selectedOperator, pros.Length);
        foreach (var (view, trait) in pros.Append(cons).Zip(traits)) view.Set(trait);
        // Each view hides itself on null, so without this note an operator with no traits would
        // leave the panel's lines blank.
        neutralNote.Active = traits.All(trait => trait is null);
        timeLabel.Text = TermOf(selectedOperator.maxDuration);

        var hired = selectedOperator == Current;
        // For the operator already hired, int.MaxValue stands in for the balance, so that no price
        // can exceed it.
        priceLabel.ShowPrice(selectedOperator.priceCoins, hired ? int.MaxValue : Database.Instance.Coins);
        setButton.Interactable = !hired && CanAfford;
        setButton.Text = hired ? Config.Script.purchasedButtonText : Config.Script.purchaseButtonText;
    }

    /// <summary>One line of the panel: an advantage or a drawback, or nothing.</summary>
    public sealed record AttributeView(Element Line, Image IconImage, Label TermLabel, Label DescriptionLabel)
    {
        public void Set(OperatorTrait? trait)
        {
            Line.Active = trait is not null;
            if (trait is null) return;
            (IconImage.Sprite, TermLabel.Text, DescriptionLabel.Text) = (trait.Icon, trait.Text.term, trait.Text.description);
        }
    }
}
