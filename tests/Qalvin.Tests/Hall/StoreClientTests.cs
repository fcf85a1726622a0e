/*
 * Tests the two clients of the platform's key-value store, HallStore with its callbacks and
 * DataStorageTools with its handlers, against the test platform. The requests run one after
 * another, and later answers depend on what earlier ones stored. Both tests compare the forms that
 * were sent as well as the outcomes, which must keep a missing entry apart from a failed request.
 */
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Store;
using Qalvin.Platform.Inspection;

namespace Qalvin.Tests.Hall;

public sealed class StoreClientTests : HallServiceTest
{
    [Fact]
    public void TheHallsClientSendsItsFormsAndAnswersEachCallbackOnce() => Isolated(() =>
    {
        SignIn();
        var heard = new List<string?>();

        Finish(HallStore.SendAddData("k", Json.Write("滴\"定"), delOther: 1, userIsOne: 1, labJosnType: 7, "a", "b"));
        Finish(HallStore.SendAddData("k", "shared", heard.Add, heard.Add, userIsOne: 0));
        HallStore.OnGetDataUploadSucceed = heard.Add;
        Finish(HallStore.SendGetData("k", userIsOne: 1));
        // The same request again is heard by nobody, because a callback set on the static field is
        // used up by its first answer. The list below therefore holds the quoted text only once.
        Finish(HallStore.SendGetData("k", userIsOne: 1));
        Finish(HallStore.SendGetData("k", heard.Add, heard.Add, userIsOne: 0));
        HallStore.OnGetDataUploadError = HallStore.OnUpdateDataUploadError = heard.Add;
        Finish(HallStore.SendGetData("absent", userIsOne: 1));
        Finish(HallStore.SendUpdateData("absent", "x", userIsOne: 1));
        Finish(HallStore.SendDeleteData("k"));

        // In order: the shared add, the first own read, the shared read, the read of an absent key
        // and the update of an absent key, whose error carries no text.
        Assert.Equal(["操作成功", "\"滴\\\"定\"", "shared", "获取的实验记录数量为0", null], heard);
        Assert.Equal(
            "labKey=k labKey1= labKey2= labId=11000016 labJson=shared labJosnType=0 userIsOne=0 delOther=1", LastForm("addLab"));
        Assert.Equal("labKey=absent userId=1001 labId=11000016 labJson=x userIsOne=1", LastForm("updateLan"));
        Assert.Equal("labKey=k userId=1001 labId=11000016", LastForm("deleteLan"));
    });

    [Fact]
    public void OnlyAnEmptyAnswerCountsAsNoEntry() => Isolated(() =>
    {
        SignIn();
        var store = new DataStorageTools();
        (StoreOutcome?, string?) Read()
        {
            Finish(store.GetData("7", "k", userIsOne: 1));
            return (store.getDataHandler?.Outcome, store.getDataHandler?.dataJson?.labJson);
        }

        Assert.Equal((StoreOutcome.NoEntry, null), Read());
        Finish(store.UpdateData("7", "k", "[0]", userIsOne: 1));
        Assert.Equal((StoreOutcome.NoEntry, "没有数据"), (store.updateDataHandler?.Outcome, store.updateDataHandler?.msg));
        Finish(store.AddData("7", "k", "[1]", delOther: 1, userIsOne: 1, ""));
        Assert.Equal("labId=7 labKey=k labJson=[1] labJosnType= userIsOne=1 delOther=1 userId=1001", LastForm("addLab"));

        // None of these may pass for an empty store, or a caller might write over results it
        // failed to read. Even the answer with an empty list fails, because its message has a
        // leading space and so is not the expected one.
        string[] unreadable =
        [
            "<html>", "[]", """{"msg":" 操作成功","data":[]}""", """{"msg":"操作成功"}""", """{"msg":"操作成功","data":null}""",
            """{"msg":"操作成功","data":[3]}""", """{"msg":"操作成功","data":[{"userId":"none"}]}""",
        ];
        foreach (var fault in unreadable.Select(text => Fault.Answer(text)).Append(Fault.Drop))
        {
            // A good read before each fault shows that the previous fault is over, and that the
            // failed read does not hand out the "[1]" still known from the last success.
            Assert.Equal((StoreOutcome.Succeeded, "[1]"), Read());
            Traffic.Spoil("listAll", fault, times: 1);
            Assert.Equal((StoreOutcome.Failed, null), Read());
        }

        Traffic.Clear();
        // Without a signed-in user the read fails before anything is sent. The traffic was cleared
        // above, so the empty list refers to this read alone.
        LogininfoArray.CurrentLogininfo = null;
        Assert.Equal((StoreOutcome.Failed, null), Read());
        Assert.Empty(Traffic.Requests());
    });
}
