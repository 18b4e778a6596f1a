// A WebSocket server on loopback for the library's tests. It prints {"port": N} once it listens. Each connection asks
// for a case by its path ("/rsv?n=1"): the server plays that case, sending the malformed bytes straight to the socket
// where the library would refuse to, and when the connection ends prints one line saying what the client sent back.
// It stops when its standard input closes, or after five minutes at the most.
"use strict";

const { WebSocketServer } = require("ws");

const text = (value) => Buffer.from(value, "utf8");
const frame = (first, payload) => Buffer.concat([Buffer.from([first, payload.length]), payload]);
const closing = (code, reason = "") => {
  const payload = Buffer.alloc(2);
  payload.writeUInt16BE(code);
  return frame(0x88, Buffer.concat([payload, text(reason)]));
};

// What each case sends once the connection is open. A function gets the socket and the raw stream.
const cases = {
  ping125: (ws) => ws.ping(Buffer.alloc(125, 0x61)),
  rsv: (ws, raw) => raw.write(frame(0xc1, text("A"))),
  masked: (ws, raw) => {
    const key = Buffer.from([1, 2, 3, 4]);
    const payload = Buffer.from([0x41 ^ key[0]]);
    raw.write(Buffer.concat([Buffer.from([0x81, 0x80 | payload.length]), key, payload]));
  },
  utf8: (ws, raw) => raw.write(frame(0x81, Buffer.from([0x48, 0xc3, 0x28]))),
  interleaved: (ws, raw) => raw.write(Buffer.concat([frame(0x01, text("A")), frame(0x81, text("B"))])),
  unfinishedPing: (ws, raw) => raw.write(frame(0x09, Buffer.alloc(0))),
  ping126: (ws, raw) => raw.write(Buffer.concat([Buffer.from([0x89, 0x7e, 0x00, 0x7e]), Buffer.alloc(126, 0x61)])),
  close999: (ws, raw) => raw.write(closing(999)),
  dataAfterClose: (ws, raw) => raw.write(Buffer.concat([closing(1000, "done"), frame(0x81, text("A"))])),
  close4321: (ws) => ws.close(4321, "bye"),
};

const server = new WebSocketServer({ host: "127.0.0.1", port: 0 });

server.on("listening", () => console.log(JSON.stringify({ port: server.address().port })));

server.on("connection", (ws, request) => {
  const url = request.url;
  const name = new URL(url, "http://peer").pathname.slice(1);
  const record = { url, messages: [], pongs: [], close: null, error: null };
  ws.on("message", (data, isBinary) => {
    record.messages.push(isBinary ? `${data.length} bytes` : data.toString());
    if (name === "ping125") ws.send(data, { binary: isBinary });
  });
  ws.on("pong", (data) => {
    record.pongs.push(data.length);
    if (name === "ping125") ws.send(`pong ${data.length}`);
  });
  ws.on("error", (error) => (record.error = error.message));
  ws.on("close", (code, reason) => {
    record.close = code;
    record.reason = reason.toString();
    console.log(JSON.stringify(record));
  });

  const play = cases[name];
  if (play) play(ws, ws._socket);
  else ws.close(1008, `no case ${name}`);
});

process.stdin.on("end", () => process.exit(0));
process.stdin.resume();
setTimeout(() => process.exit(0), 5 * 60 * 1000).unref();
