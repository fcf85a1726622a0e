/*
 * Gates the start-up behind the stored consent. Start wires the buttons and the two links, and if
 * consent is already stored it calls OnClickAgree itself, so a first and a later start take the
 * same path into AppAssetsManager.CheckUpdateAPPConfig.
 */
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;
using Qalvin.Shell.Chrome;

namespace Qalvin.Shell.Startup;

/// <summary>The consent panel. The start-up begins once the student has agreed, now or at an earlier start.</summary>
public class ReadMEFirstUI : Component
{
    public const string AgreedKey = "isAgree";

    private const string TermsWord = "使用条款";
    private const string PrivacyWord = "隐私政策";
    private static readonly Color LinkGreen = Color.Hex(0x12874E);

    public Button? AgreeBtn;
    public Button? DisagreeBtn;
    public ClickableWords? ConsentText;

    public int IsAgree => Prefs.GetInt(AgreedKey);

    public void OnClickAgree()
    {
        // Start also comes through here when consent is stored, and then there is nothing to
        // write.
        if (IsAgree != 1)
            Prefs.SetInt(AgreedKey, 1);
        Owner.SetActive(false);
        // AppAssetsManager sets instance in its Wake, which must have run by now for the start-up
        // to begin.
        AppAssetsManager.instance?.CheckUpdateAPPConfig();
    }

    public void OnClickDisagree() => App.Quit();

    /// <summary>
    /// The clicked word must equal one of the two constants exactly; other text opens nothing.
    /// </summary>
    public void OnClickHyperLink(string text)
    {
        if (text == TermsWord)
            GoTOTermsForUsageWebView();
        else if (text == PrivacyWord)
            GoTOPrivacyPolicyWebView();
    }

    public void GoTOTermsForUsageWebView() => LeafportTools.OpenWebView(AppDataUrl.SeverIP + "/qalvin/rules/index.html");

    public void GoTOPrivacyPolicyWebView() => LeafportTools.OpenWebView(AppDataUrl.SeverIP + "/qalvin/privacy/index.html");

    protected override void Start()
    {
        ConsentText?.Add(TermsWord, LinkGreen);
        ConsentText?.Add(PrivacyWord, LinkGreen);
        ConsentText?.Clicked.Add(OnClickHyperLink);
        AgreeBtn?.Clicked.Add(OnClickAgree);
        DisagreeBtn?.Clicked.Add(OnClickDisagree);
        if (IsAgree == 1)
            OnClickAgree();
    }
}
