/*
 * Gathers a lab's outcome into one record and turns it into a web form. Construction reads shared
 * state: the score and report from Scoring, the times from Timer, the signed-in user, the
 * parameter list and the answers. It also empties that parameter list, so building a record is not
 * a free read. Callers may then overwrite fields, as WebRecord and PostSeries do, before ToForm
 * picks the fields that a route's name array lists.
 */
using System.Globalization;
using Qalvin.Assessment.Questions;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;

namespace Qalvin.Assessment.Upload;

public sealed partial class PostDataInfo
{
    /// <summary>
    /// A lab's result. The fields' names are those of the form; each route sends its own choice, in its own order.
    /// </summary>
    public sealed class UploadDataValue
    {
        /// <summary>
        /// Each entry must match a public field of this class letter for letter, because ToForm
        /// looks it up by reflection. This list alone carries dataSource, oauth and
        /// stepsForIlabGuDing.
        /// </summary>
        internal static readonly string[] AppFields =
        [
            "dataSource", "oauth", "steperrorinfo", "startTime", "endTime", "dUsetime", "preferencesInfoArray", "testDetailsJson",
            "stepsForIlabGuDing", "fScore", "nLabid", "loginID", "cScorename", "nUseridbys", "nUsertype", "nKcid", "clabexamId",
            "nBid", "nZid", "nYid",
        ];

        internal static readonly string[] ModuleFields =
        [
            "fScore", "steperrorinfo", "startTime", "endTime", "dUsetime", "nLabid", "loginID", "cScorename", "nUseridbys",
            "nUsertype", "preferencesInfoArray", "testDetailsJson", "nKcid", "clabexamId", "nBid", "nZid", "nYid",
        ];

        internal static readonly string[] WebFields =
        [
            "nKcid", "clabexamId", "loginID", "cScorename", "nUseridbys", "nBid", "nZid", "nYid", "nUsertype", "nLabid", "fScore",
            "steperrorinfo", "startTime", "dUsetime", "endTime", "preferencesInfoArray", "testDetailsJson",
        ];

        /// <summary>
        /// The same fields as WebFields in another order, but PostSeries fills some for the whole
        /// run: with 600 seconds from earlier labs and 300 in this one, dUsetime is "900".
        /// </summary>
        internal static readonly string[] SeriesFields =
        [
            "fScore", "nKcid", "dUsetime", "steperrorinfo", "nLabid", "startTime", "preferencesInfoArray", "endTime",
            "clabexamId", "loginID", "cScorename", "nUseridbys", "nBid", "nZid", "nYid", "nUsertype", "testDetailsJson",
        ];

        public string? fScore;

        /// <summary>The HTML report.</summary>
        public string? steperrorinfo;

        /// <summary>Unix seconds.</summary>
        public string? startTime;
        /// <summary>
        /// Taken when the record is built, not when the countdown stops.
        /// </summary>
        public string? endTime;

        /// <summary>Seconds used.</summary>
        public string? dUsetime;

        public int nLabid;
        public string? loginID;

        /// <summary>The student's name, number and kind.</summary>
        public string? cScorename;
        public int nUseridbys;
        public int nUsertype;

        /// <summary>The experiment parameters and the answers, as JSON.</summary>
        public string? preferencesInfoArray;
        public string? testDetailsJson;

        /// <summary>
        /// Stays empty unless the caller sets it; WebRecord puts the run's record number here for a
        /// series.
        /// </summary>
        public string? nKcid = "";
        public string? clabexamId = "";
        public int nBid;
        public int nZid;
        public int nYid;
        public string stepsForIlabGuDing = """{"dataConns":[]}""";
        public string dataSource = "MP";
        public string oauth = "on";

        /// <summary>The parameters that were added beside the store, which making the record took from the list.</summary>
        private readonly PreferencesInfo[] takenParameters;

        /// <summary>The running lab's result.</summary>
        public UploadDataValue() : this(Config.GetLabID(), CurrentScore, isSeries: false) { }

        /// <summary>A module's grade, for the loader lab <paramref name="labid"/>.</summary>
        public UploadDataValue(string labid, string Score)
            : this(int.Parse(labid, CultureInfo.InvariantCulture), Score, isSeries: false) { }

        /// <summary>
        /// Without a Timer, startTime and dUsetime become empty texts, while endTime is still set.
        /// </summary>
        internal UploadDataValue(int lab, string score, bool isSeries)
        {
            (nLabid, fScore, steperrorinfo) = (lab, score, Scoring.Allsteperrorinfo);
            (startTime, endTime, dUsetime) =
                ($"{Timer.intance?.StartTime}", $"{Timer.S_ConvertDateTimeToLong()}", $"{Timer.intance?.iUsedTime()}");
            if (LogininfoArray.CurrentLogininfo?.user is { } user)
                (loginID, cScorename, nUseridbys, nUsertype) = (user.loginID, user.name, user.id, user.type);

            var parameters = PostDataInfo.preferencesInfoArray;
            // Must be a copy made before the store's entries join the list: the list is cleared
            // below, and GiveParametersBack may return only what was there beforehand.
            takenParameters = [.. parameters.preferencesInfoarray];
            if (isSeries)
                AddpreferencesInfoArrayOnLoader();
            else
                AddpreferencesInfoArray();
            preferencesInfoArray = Json.WriteReadable(parameters);
            parameters.ClearPreferencesInfo();
            // Without a question control an empty set is written, so the field still holds JSON.
            testDetailsJson = Json.WriteReadable(TestQuestionsControl.instance?.AddAllTestDetails() ?? new TestDetailsArray());
        }

        /// <summary>
        /// Two decimals with a point in every locale: 87.5 gives "87.50".
        /// </summary>
        internal static string CurrentScore => Scoring._fenshu.ToString("0.00", CultureInfo.InvariantCulture);

        /// <summary>So that the next post carries the same parameters.</summary>
        internal void GiveParametersBack() => AddpreferencesInfoArray(takenParameters);

        /// <summary>
        /// Values are read at the call, so later changes to the record miss the form. A misspelt or
        /// non-public name compiles but throws here.
        /// </summary>
        internal WebForm ToForm(string[] fields) =>
            fields.Aggregate(new WebForm(), (form, name) =>
                form.Add(name, typeof(UploadDataValue).GetField(name)!.GetValue(this)));
    }
}
