-- The table of the 13-card lesson. It runs inside the client and sees only which command the player sent, so it answers each by
-- its place in the lesson: the deal, the player's two turns and the declaration are fixed, and the rival, Guru, moves when a step
-- of the lesson asks for the next scripted move. Every answer waits a moment, because a step asks before it becomes current.

local Game = CS.gin.game
local Common = CS.gin.common
local Send = CS.poke.FakeServerUtil

local ENTER, PICK, DISCARD, DECLARE, SORT, STEP = 16385, 16393, 16395, 16397, 16476, 16440
local S2C = {
  ENTER = 16386, NOTIFY_BEGIN = 16390, BEGIN = 16391, TURN = 16392, PICK = 16394, DISCARD = 16396, DECLARE = 16398,
  RIVAL_DECLARE = 16399, DECLARE_TURN = 16400, OVER = 16403, RIVAL_PICK = 16407, RIVAL_DISCARD = 16408, RIVAL_SHOWTIME = 16425,
  SORT = 16477,
}

local GAME_ID = 13
local RIVAL = "tutor"
local WILD = 7
local ANTE = 100
local PILE = 70

local function card(suit, rank) return suit * 16 + rank end
local C, D, S, H = 1, 2, 3, 4

-- Dealt in this order: the 3 and 5 of Hearts lie apart, for the player to close the gap.
local HAND = {
  card(H, 3), card(H, 5), card(S, 9), card(H, 4), card(S, 10), card(C, 8), card(D, 8), card(H, 8), card(C, 2), card(C, 3),
  card(D, WILD), card(C, 13), card(D, 12),
}
local OPEN_CARD = card(S, 11)
local FIRST_THROW = card(C, 13)
local RIVAL_THROW = card(S, 2)
local SECOND_PICK = card(H, 6)
local LAST_THROW = card(D, 12)
local MELDS = {
  { card(H, 3), card(H, 4), card(H, 5), card(H, 6) },
  { card(S, 9), card(S, 10), card(S, 11) },
  { card(C, 8), card(D, 8), card(H, 8) },
  { card(C, 2), card(C, 3), card(D, WILD) },
}
-- Guru pays 12 points, and the table keeps a tenth: the lesson's win of 1,080 is the one its balance counts up to.
local RIVAL_POINTS = 12
local COMMISSION = RIVAL_POINTS * ANTE // 10
local WIN = RIVAL_POINTS * ANTE - COMMISSION

return function()
  local server = { clock = 0, due = {}, me = "", steps = 0, picks = 0, throws = 0, turns = 0, open = OPEN_CARD, pile = PILE }

  local function later(seconds, action)
    table.insert(server.due, { at = server.clock + seconds, run = action })
  end

  local function push(command, message)
    Send.BuildAndSendServerData(message, command)
  end

  local function own_info()
    local login = CS.poke.RoleInfo.Instance.mLoginRsp
    local info = Common.PlayerInfo()
    info.roleId = server.me
    info.gold = 100000
    if login ~= nil and login.playeinfo ~= nil then
      info.headInfo = login.playeinfo.headInfo
    end
    return info
  end

  local function rival_info()
    local info = Common.PlayerInfo()
    info.roleId = RIVAL
    info.gold = 100000
    local head = Common.PlayerHeadInfo()
    head.name = CS.poke.Localization.GetStr("TUT_GUIDE_NAME")
    head.icon = 100 -- the built-in heads count from 0: the teacher drawn in the lesson's tips
    info.headInfo = head
    return info
  end

  local function seat(info, pos)
    local player = Game.GamePlayer()
    player.info = info
    player.pos = pos
    return player
  end

  local function groups(list, melds)
    for _, meld in ipairs(melds) do
      local group = Game.CardGroup()
      for _, code in ipairs(meld) do group.cards:Add(code) end
      list:Add(group)
    end
  end

  local function turn(who, pile_card)
    server.turns = server.turns + 1
    local message = Game.Turn()
    message.turn = server.turns
    message.id = who
    message.upCard = server.open
    message.pileCard = pile_card
    message.pileNum = server.pile
    push(S2C.TURN, message)
  end

  local function enter()
    local reply = Game.EnterGameRsp()
    reply.players:Add(seat(own_info(), 0))
    reply.players:Add(seat(rival_info(), 3))
    push(S2C.ENTER, reply)
  end

  local function deal()
    local notice = Game.NotifyBegin()
    notice.gameId = GAME_ID
    notice.countdown = 1
    notice.point2Gold = ANTE
    notice.round = 1
    notice.players:Add(seat(own_info(), 0))
    notice.players:Add(seat(rival_info(), 3))
    push(S2C.NOTIFY_BEGIN, notice)
    later(1.5, function()
      local begin = Game.Begin()
      begin.gameId = GAME_ID
      for _, code in ipairs(HAND) do begin.cards:Add(code) end
      begin.joker = WILD
      begin.firstCardId = OPEN_CARD
      begin.bankerId = server.me
      begin.turn = 25
      begin.declareTurn = 25
      begin.nextRound = 10
      begin.round = 1
      push(S2C.BEGIN, begin)
      later(4, function() turn(server.me, card(C, 5)) end)
    end)
  end

  -- Guru takes from the closed pile, throws a two, and hands the turn back with the 6 of Hearts on top of the pile.
  local function rival_turn()
    turn(RIVAL, -1)
    later(1, function()
      local pick = Game.RivalPick()
      pick.id = RIVAL
      pick.card = -1
      server.pile = server.pile - 1
      pick.oddCard = server.pile
      push(S2C.RIVAL_PICK, pick)
    end)
    later(2, function()
      local throw = Game.RivalDiscard()
      throw.id = RIVAL
      throw.card = RIVAL_THROW
      server.open = RIVAL_THROW
      push(S2C.RIVAL_DISCARD, throw)
    end)
    later(3, function() turn(server.me, SECOND_PICK) end)
  end

  local function picked()
    server.picks = server.picks + 1
    local reply = Game.PickCardRsp()
    if server.picks == 1 then
      reply.card = OPEN_CARD
      server.open = FIRST_THROW
    else
      reply.card = SECOND_PICK
      server.pile = server.pile - 1
    end
    reply.oddCard = server.pile
    push(S2C.PICK, reply)
  end

  local function discarded()
    server.throws = server.throws + 1
    local reply = Game.DiscardCardRsp()
    reply.card = FIRST_THROW
    server.open = FIRST_THROW
    push(S2C.DISCARD, reply)
  end

  -- A sort comes after a pick when the player's auto-sort is on, as at any table, or on the Sort step of the last turn. The hand
  -- is then grouped as it stands: the open card joins the spades, the 6 of Hearts the hearts, and the throws have left it. The deal
  -- is never sorted, since the lesson's first steps have the player arrange it by hand.
  local function sorted()
    if server.picks < 1 then return end
    local hearts = { card(H, 3), card(H, 4), card(H, 5) }
    if server.picks >= 2 then table.insert(hearts, SECOND_PICK) end
    local rest = server.throws < 1 and { FIRST_THROW, LAST_THROW } or { LAST_THROW }
    local reply = Game.SortCardsRes()
    groups(reply.groups, { hearts, MELDS[2], MELDS[3], MELDS[4], rest })
    push(S2C.SORT, reply)
  end

  local function settle(id, won, points, melds)
    local line = Game.PlayerSettle()
    line.id = id
    line.gold = won and WIN or -RIVAL_POINTS * ANTE
    line.totalMoney = 100000 + line.gold
    line.headInfo = (id == server.me and own_info() or rival_info()).headInfo
    line.winState = won and 0 or 1
    line.misc = points
    line.actionState = 4
    groups(line.groups, melds)
    return line
  end

  local function declared()
    local show = Game.RivalDeclareShowTime()
    show.id = server.me
    show.declareCard = LAST_THROW
    push(S2C.RIVAL_SHOWTIME, show)
    local verdict = Game.DeclareRsp()
    verdict.succeed = true
    verdict.winner = server.me
    local mine = Game.PlayerDeclare()
    mine.id = server.me
    mine.misc = 0
    verdict.declares:Add(mine)
    push(S2C.DECLARE, verdict)
    later(2, function() push(S2C.DECLARE_TURN, Game.DeclareTurn()) end)
    later(3.5, function()
      local theirs = Game.RivalDeclare()
      theirs.id = RIVAL
      theirs.misc = RIVAL_POINTS
      push(S2C.RIVAL_DECLARE, theirs)
    end)
    later(4.5, function()
      local over = Game.Over()
      over.gameId = GAME_ID
      over.winerId = server.me
      over.wildJocker = WILD
      over.totalWin = WIN
      over.commistion = COMMISSION
      over.settles:Add(settle(server.me, true, 0, MELDS))
      over.settles:Add(settle(RIVAL, false, RIVAL_POINTS, { { card(C, 9), card(D, 3) } }))
      push(S2C.OVER, over)
    end)
  end

  function server:Init(outer) self.outer = outer end

  function server:Client2Server(id, command)
    self.me = id
    if command == ENTER then later(0.2, enter)
    elseif command == STEP then
      self.steps = self.steps + 1
      if self.steps == 1 then later(0.3, deal) else later(0.5, rival_turn) end
    elseif command == PICK then later(0.2, picked)
    elseif command == DISCARD then later(0.2, discarded)
    elseif command == SORT then later(0.2, sorted)
    elseif command == DECLARE then later(0.3, declared)
    end
  end

  function server:FrameLogic()
    self.clock = self.clock + 1 / 30
    local waiting = self.due
    self.due = {}
    for _, entry in ipairs(waiting) do
      if entry.at <= self.clock then entry.run() else table.insert(self.due, entry) end
    end
  end

  function server:Close() self.due = {} end

  return server
end
