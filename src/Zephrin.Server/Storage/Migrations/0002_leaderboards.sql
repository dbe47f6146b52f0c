CREATE TABLE "Scores" (
    "Board" TEXT NOT NULL,
    "PlayerId" TEXT NOT NULL REFERENCES "Players" ON DELETE CASCADE,
    "Value" DOUBLE PRECISION NOT NULL,
    "AchievedAt" BIGINT NOT NULL,
    "Metadata" TEXT NOT NULL,
    PRIMARY KEY ("Board", "PlayerId")
);

-- The order of a board: a page is the start of it, and a rank is a count within it.
CREATE INDEX "Scores_Ranking" ON "Scores" ("Board", "Value" DESC, "AchievedAt", "PlayerId");
