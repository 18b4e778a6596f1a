using System.Text;
using Orsolo.WebSocket;

namespace Orsolo.Tests;

public class FrameTests
{
    // The examples of RFC 6455, section 5.7.
    [Theory]
    [InlineData("810548656c6c6f", WebSocketOpcodes.Text)]
    [InlineData("818537fa213d7f9f4d5158", WebSocketOpcodes.Text)]
    [InlineData("010348656c80026c6f", WebSocketOpcodes.Text)]
    [InlineData("890548656c6c6f", WebSocketOpcodes.Ping)]
    [InlineData("8a8537fa213d7f9f4d5158", WebSocketOpcodes.Pong)]
    public void TheStandardsExamplesAreReadInAnyPiecesAndWrittenBack(string hex, WebSocketOpcodes opcode)
    {
        foreach (var pieceLength in new[] { 1, 3, 100 })
        {
            var frame = Assert.Single(Read(Convert.FromHexString(hex), pieceLength));

            Assert.Equal(opcode, frame.Opcode);
            Assert.Equal(hex.StartsWith("01") ? "810548656c6c6f" : hex, Convert.ToHexStringLower(Write(frame)));
        }
    }

    [Theory]
    [InlineData(125, "827d")]
    [InlineData(126, "827e007e")]
    [InlineData(256, "827e0100")]
    [InlineData(65535, "827effff")]
    [InlineData(65536, "827f0000000000010000")]
    public void EachLengthFormSurvivesMasking(int length, string unmaskedHeader)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        var frame = Assert.Single(Read(Write(new WebSocketBinaryFrame(data)), 1000));

        Assert.Equal(data, ((WebSocketBinaryFrame)frame).Data);
        Assert.Equal(unmaskedHeader, Convert.ToHexStringLower(new WebSocketFrameHeader(true, frame.Opcode, length, null).RawHeader));
    }

    [Fact]
    public void AShortLengthWrittenAtLengthDoesNotShiftThePayload() =>
        Assert.Equal("Hi", ((WebSocketTextFrame)Assert.Single(Read(Convert.FromHexString("817e00024869"), 100))).Text);

    [Theory]
    [InlineData("880103", WebSocketStatusCodes.ProtocolError)]
    [InlineData("800141", WebSocketStatusCodes.ProtocolError)]
    [InlineData("010141010142", WebSocketStatusCodes.ProtocolError)]
    [InlineData("8300", WebSocketStatusCodes.Unsupported)]
    [InlineData("827f000000007fffffff", WebSocketStatusCodes.TooLarge)]
    [InlineData("827fffffffffffffffff", WebSocketStatusCodes.TooLarge)]
    public void ABadFrameIsRefusedWithItsCode(string hex, WebSocketStatusCodes code) =>
        Assert.Equal(code, Assert.Throws<WebSocketException>(() => Read(Convert.FromHexString(hex), 100)).CloseCode);

    // What RFC 6455 tells a client to fail the connection for, from a server that agreed to no extension.
    [Theory]
    [InlineData("c10141", WebSocketStatusCodes.ProtocolError)]
    [InlineData("b10141", WebSocketStatusCodes.ProtocolError)]
    [InlineData("81810102030440", WebSocketStatusCodes.ProtocolError)]
    [InlineData("8102c328", WebSocketStatusCodes.InconsistentData)]
    [InlineData("0101ce800128", WebSocketStatusCodes.InconsistentData)]
    [InlineData("010141810142", WebSocketStatusCodes.ProtocolError)]
    [InlineData("010141820142", WebSocketStatusCodes.ProtocolError)]
    [InlineData("0900", WebSocketStatusCodes.ProtocolError)]
    [InlineData("897e007e", WebSocketStatusCodes.ProtocolError)]
    [InlineData("880203e7", WebSocketStatusCodes.ProtocolError)]
    [InlineData("880203ed", WebSocketStatusCodes.ProtocolError)]
    [InlineData("880207d0", WebSocketStatusCodes.ProtocolError)]
    [InlineData("880403e8c328", WebSocketStatusCodes.InconsistentData)]
    public void WhatAServerMustNotSendIsRefusedWithItsCode(string hex, WebSocketStatusCodes code) =>
        Assert.Equal(code, Assert.Throws<WebSocketException>(() => Read(Convert.FromHexString(hex), 100, fromServer: true)).CloseCode);

    [Theory]
    [InlineData("8100", "")]
    [InlineData("8103e282ac", "€")]
    [InlineData("0101418900000142800143", "ABC")]
    [InlineData("880203f2", "")]
    [InlineData("88020bb8", "")]
    public void WhatAServerMaySendIsRead(string hex, string text)
    {
        var frames = Read(Convert.FromHexString(hex), 1, fromServer: true);

        Assert.Equal(text, frames.OfType<WebSocketTextFrame>().SingleOrDefault()?.Text ?? "");
    }

    [Fact]
    public void AClosingReasonIsCutShortToFitAControlFrameAtAWholeCharacter()
    {
        var frame = new WebSocketCloseFrame(WebSocketStatusCodes.ProtocolError, new string('a', 100) + new string('가', 20));

        Assert.Equal(100 + (7 * 3), Encoding.UTF8.GetByteCount(frame.Reason));
        Assert.EndsWith("가", frame.Reason);
        Assert.Equal(2 + 4 + 2 + 121, Write(frame).Length);
        Assert.Equal("bye", WebSocketCloseFrame.Answering(new WebSocketCloseFrame(WebSocketStatusCodes.GoingAway, "bye")).Reason);
        Assert.Equal(WebSocketStatusCodes.Normal, WebSocketCloseFrame.Answering((WebSocketCloseFrame)Read([0x88, 0x00], 10, fromServer: true)[0]).StatusCode);
    }

    [Fact]
    public void FragmentsCannotAddUpBeyondTheLimit()
    {
        var payload = new byte[WebSocketFrame.MaxMessageLength / 2 + 1];
        byte[] Fragment(WebSocketOpcodes opcode) =>
            [.. new WebSocketFrameHeader(false, opcode, payload.Length, null).RawHeader, .. payload];
        byte[] bytes = [.. Fragment(WebSocketOpcodes.Binary), .. Fragment(WebSocketOpcodes.Continuation)];

        Assert.Equal(WebSocketStatusCodes.TooLarge, Assert.Throws<WebSocketException>(() => Read(bytes, bytes.Length)).CloseCode);
    }

    [Fact]
    public void RandomBytesAreReadOrRefused()
    {
        var random = new Random(1);
        for (var run = 0; run < 5000; run++)
        {
            var bytes = new byte[random.Next(1, 600)];
            random.NextBytes(bytes);

            // Half of the runs keep to valid opcodes and short lengths, to get past the first frame.
            if (run % 2 == 0)
                bytes = [.. bytes.Select(value => (byte)(value & (random.Next(2) == 0 ? 0x89 : 0x8A)))];

            var error = Record.Exception(() => Read(bytes, random.Next(1, 50)));
            Assert.True(error is null or WebSocketException, $"{Convert.ToHexString(bytes)}: {error}");
        }
    }

    private static byte[] Write(WebSocketFrame frame)
    {
        var stream = new MemoryStream();
        frame.WriteTo(stream);
        return stream.ToArray();
    }

    // Most cases read what a client writes, which is masked.
    private static List<WebSocketFrame> Read(byte[] bytes, int pieceLength, bool fromServer = false)
    {
        var source = new MemoryStream(bytes);
        var reader = new WebSocketFrameReader(fromServer);
        var frames = new List<WebSocketFrame>();
        while (source.Position < source.Length)
        {
            Assert.False(reader.FreeSpace.IsEmpty);
            reader.Advance(source.Read(reader.FreeSpace.Span[..Math.Min(pieceLength, reader.FreeSpace.Length)]));
            while (reader.Next() is { } frame)
                frames.Add(frame);
        }

        return frames;
    }
}
