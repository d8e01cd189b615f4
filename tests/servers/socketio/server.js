// Socket server for the socket tests: listens on 127.0.0.1 only, answers the session, leaderboard, rank and
// user-info events, and writes every connection and received event to stdout as one JSON line.
// Usage: node server.js --port N
"use strict";

const http = require("http");
const { Server } = require("socket.io");

const portFlag = process.argv.indexOf("--port");
const port = portFlag >= 0 ? Number(process.argv[portFlag + 1]) : NaN;
if (!Number.isInteger(port) || port <= 0) {
  console.error("usage: node server.js --port N");
  process.exit(2);
}

const record = (line) => process.stdout.write(JSON.stringify(line) + "\n");

const user = (id, rank, properties) => ({ id, rank, country: "VN", properties });

const board = (leaderBoardId, from, count) => {
  const userInfos = [];
  for (let i = 0; i < count; i++) userInfos.push(user(`user-${from + i}`, from + i + 1, { score: String(1000 - from - i) }));
  return { userInfos, leaderBoardId };
};

let sessions = 0;
let games = 0;

const httpServer = http.createServer();
const io = new Server(httpServer, { path: "/socket.io/", transports: ["websocket"] });

io.on("connection", (socket) => {
  record({ event: "connection", id: socket.id, query: socket.handshake.query });
  socket.onAny((event, ...args) => record({ event, id: socket.id, args }));
  socket.on("disconnect", (reason) => record({ event: "disconnect", id: socket.id, reason }));

  socket.on("init_session", () => {
    sessions++;
    socket.emit("init_session", { accessToken: `token-${sessions}-secret`, userInfo: user("user-1", 7, { level: "12" }) });
  });
  socket.on("game_session", () => {
    games++;
    socket.emit("game_session", { id: `game-${games}` });
  });
  socket.on("leader_board", (m) => socket.emit("leader_board", board(m.leaderBoardId, m.from, Math.max(0, m.to - m.from))));
  socket.on("my_rank", (m) => socket.emit("my_rank", board(m.leaderBoardId, Math.max(0, 6 - m.above), m.above + 1 + m.below)));
  socket.on("range_board", (m) =>
    socket.emit("range_board", { ...board(m.leaderBoardId, m.offset, m.count), offset: m.offset, count: m.count }));
  socket.on("fetch_rank", (m) => socket.emit("update_rank", { id: m.userId, rank: 7, total: 100, leaderBoardId: m.leaderBoardId }));
  socket.on("user_info", (m) =>
    socket.emit("user_info", { userInfo: user(m.userId || "user-1", 7, { level: "12", name: "Ann" }), userId: m.userId }));
  // Lets a test make the server send any event with any arguments.
  socket.on("echo", (m) => socket.emit(m.event, ...(m.args || [])));
});

httpServer.listen(port, "127.0.0.1", () => record({ event: "listening", port }));

const stop = () => io.close(() => process.exit(0));
process.on("SIGTERM", stop);
process.on("SIGINT", stop);
